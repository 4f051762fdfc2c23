using System.ComponentModel;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Services;

/// <summary>
/// The application services of a run. Orientation and sleep timeout are only recorded: a desktop
/// window has nothing to rotate or keep awake, but tests read what the game asked for.
/// </summary>
public sealed class ApplicationServices : IApplicationServices
{
    private readonly Log _log;
    private readonly IUrlLauncher _launcher;

    /// <param name="launcher">What opens web addresses: <see cref="XdgOpenLauncher"/> on a desktop.</param>
    /// <param name="picturesFolder">Where the player's pictures go; null: the user's pictures folder (<see cref="UserFolders.Pictures()"/>).</param>
    public ApplicationServices(Log log, IUrlLauncher launcher, string? picturesFolder = null)
    {
        _log = log;
        _launcher = launcher;
        PicturesFolder = picturesFolder ?? UserFolders.Pictures(log.Write);
    }

    public string PicturesFolder { get; }

    public bool QuitRequested { get; private set; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public int SleepTimeout { get; set; } = SleepTimeouts.SystemSetting;

    public void Quit() => QuitRequested = true;

    public void SetScreenSize(int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), $"screen size {width}x{height}");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public Task<bool> OpenUrl(string address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            _log.Write($"Refused to open {LogText.Quote(address)}: only absolute http and https addresses are opened");
            return Task.FromResult(false);
        }
        try
        {
            return Reported(uri, _launcher.Launch(uri));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Write($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return Task.FromResult(false);
        }
    }

    private async Task<bool> Reported(Uri uri, Task<bool> opening)
    {
        bool opened;
        try
        {
            opened = await opening.ConfigureAwait(false);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Write($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
        if (!opened) _log.Write($"Could not open {uri.AbsoluteUri}: the desktop found no browser to open it");
        return opened;
    }
}
