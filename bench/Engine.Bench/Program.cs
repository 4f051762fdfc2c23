/*
 * Runs the picture-stall measurement directly, or hands the arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using ShoeAtelier.Bench;

if (args is ["picture-stall", ..]) PictureStall.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
