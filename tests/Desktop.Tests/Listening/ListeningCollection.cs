namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>
/// The tests that record the game run on their own, after the others: a machine busy with a dozen
/// software-rendered windows can hold the sound path back long enough to be heard as a gap, which
/// is the machine's doing and not the game's.
/// </summary>
[CollectionDefinition(nameof(ListeningCollection), DisableParallelization = true)]
public sealed class ListeningCollection;
