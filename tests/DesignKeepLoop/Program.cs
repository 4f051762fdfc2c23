using ShoeAtelier.DesignKeepLoop;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Platform.Logging;

// Keeps design after design, as fast as it can, until it is killed. Prints the number of each
// design once its keep has returned, that is once it is on disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: DesignKeepLoop <data folder>");
    return 2;
}

var folder = DesignFolder.In(args[0], new Log());
for (var n = folder.Load().Designs.Count + 1; ; n++)
{
    folder.Keep(KeepLoopLooks.Look(n), KeepLoopLooks.MadeAt(n));
    Console.Out.WriteLine(n);
    Console.Out.Flush();
}
