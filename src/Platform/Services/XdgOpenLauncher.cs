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

    /// <summary>xdg-open exits with 0 once the browser has the page, and otherwise (no browser, no handler) with its error code.</summary>
    public Task<bool> Launch(Uri address) => Outcome(Start(address));

    private static async Task<bool> Outcome(Process process)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode == 0;
        }
    }

    internal Process Start(Uri address)
    {
        var start = new ProcessStartInfo(_program) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return Process.Start(start) ?? throw new InvalidOperationException($"{_program} did not start");
    }
}
