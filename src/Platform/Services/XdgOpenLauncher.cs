using System.Diagnostics;

namespace ShoeAtelier.Platform.Services;

/// <summary>
/// Opens addresses with the desktop's default browser through xdg-open. No shell is involved and
/// the address is one argument, so nothing in it can become a command or an option.
/// </summary>
public sealed class XdgOpenLauncher : IUrlLauncher
{
    private readonly string _program;

    public XdgOpenLauncher(string program = "xdg-open") => _program = program;

    public void Launch(Uri address)
    {
        using var process = Start(address);
    }

    internal Process Start(Uri address)
    {
        var start = new ProcessStartInfo(_program) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return Process.Start(start) ?? throw new InvalidOperationException($"{_program} did not start");
    }
}
