using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.PreferenceSaveLoop;

// Saves ever newer versions of the same keys, as fast as it can, until it is killed. Every
// value carries the save's number, so a file holding parts of two saves is easy to spot.
// Prints the number of each save it knows is on disk, one per line.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PreferenceSaveLoop <folder>");
    return 2;
}

var store = new PreferenceStore(args[0], new Log());
for (var save = store.GetInt(SaveLoopKeys.Counter) + 1; ; save++)
{
    store.SetInt(SaveLoopKeys.Counter, save);
    for (var k = 0; k < SaveLoopKeys.ValueCount; k++) store.SetString(SaveLoopKeys.Value(k), SaveLoopKeys.Expected(save, k));
    store.Save();
    if (save % 8 != 0) continue;
    store.Flush();
    Console.Out.WriteLine(save);
    Console.Out.Flush();
}
