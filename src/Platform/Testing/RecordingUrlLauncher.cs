using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Testing;

/// <summary>Remembers the addresses it was given instead of opening them.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Launch(Uri address) => _opened.Add(address.AbsoluteUri);
}
