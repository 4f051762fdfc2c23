using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Testing;

/// <summary>Remembers the addresses it was given instead of opening them, and answers as a browser that opens (or fails) at once.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    /// <summary>False plays a desktop without a browser: every page is reported not opened.</summary>
    public bool Opens { get; set; } = true;

    public Task<bool> Launch(Uri address)
    {
        _opened.Add(address.AbsoluteUri);
        return Task.FromResult(Opens);
    }
}
