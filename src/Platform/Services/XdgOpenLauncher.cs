using System.Diagnostics;

namespace ShoeAtelier.Platform.Services;

/// <summary>
/// Opens addresses with the desktop's default browser through xdg-open. No shell is involved and
/// the address is one argument, so nothing in it can become a command or an option.
/// </summary>
public sealed class XdgOpenLauncher : IUrlLauncher
{
    public void Launch(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException("xdg-open did not start");
    }
}
