/*
 * Picks a measurement by argument pattern; anything else, including frame-cost without exactly two
 * values after it, goes unchanged to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using ShoeAtelier.Bench;

if (args is ["picture-stall", ..]) PictureStall.Run();
else if (args is ["frame-cost", var kind, var frames]) FrameCost.Run(kind, int.Parse(frames, System.Globalization.CultureInfo.InvariantCulture));
else if (args is ["gallery", ..]) GalleryMeasure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
