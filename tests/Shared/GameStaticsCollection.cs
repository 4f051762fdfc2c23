namespace ShoeAtelier.TestSupport;

/// <summary>
/// The game's statics live for the process, so every test that touches them runs in this one
/// collection, one at a time, and resets them first.
/// </summary>
[CollectionDefinition("Game statics", DisableParallelization = true)]
public sealed class GameStaticsCollection;
