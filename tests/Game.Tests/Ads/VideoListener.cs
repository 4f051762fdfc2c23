/*
 * Stores the callbacks as text in one list, so tests can compare order and index together.
 */
using ShoeAtelier.Game.Ads;

namespace ShoeAtelier.Game.Tests.Ads;

/// <summary>Records what an indexed rewarded video reported, in order, as "event:index".</summary>
internal sealed class VideoListener : ADCallback
{
    public List<string> Events { get; } = new();
    /// <summary>
    /// The index starts after the nine characters of "complete:", so "complete:4" yields 4.
    /// </summary>
    public IEnumerable<int> Completed => Events.Where(e => e.StartsWith("complete", StringComparison.Ordinal)).Select(e => int.Parse(e[9..]));

    public void onVideoComplete(int i) => Events.Add($"complete:{i}");
    public void onVideoFailed(int i) => Events.Add($"failed:{i}");
    public void onVideoClose(int i) => Events.Add($"close:{i}");
    public void onVideoShow(int i) => Events.Add($"show:{i}");
}
