namespace ShoeAtelier.Game.DevTools.Sampler;

/// <summary>The sampler's log lines: what a player did, readable by the window tests.</summary>
public static class SamplerLog
{
    public const string PopUpOpened = "sampler: pop-up opened";
    public const string PopUpClosed = "sampler: pop-up closed";
    public const string PopUpHidden = "sampler: pop-up hidden";
    public const string Quitting = "sampler: back key, quitting";

    public static string Taps(int count) => $"sampler: taps {count}";
}
