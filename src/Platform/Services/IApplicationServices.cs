namespace ShoeAtelier.Platform.Services;

/// <summary>What the game may ask of the application around it: quitting, the browser, the screen.</summary>
public interface IApplicationServices
{
    /// <summary>Asks the frame loop to end the run after the current frame.</summary>
    void Quit();

    bool QuitRequested { get; }

    /// <summary>
    /// Opens an absolute http or https address in the user's browser. Anything else is refused
    /// with a log line. The task ends true once the page is open, false (with a log line) when it
    /// was refused or could not be opened; it may run for as long as the browser's opener does.
    /// </summary>
    Task<bool> OpenUrl(string address);

    /// <summary>The folder the player's pictures go to (saved designs).</summary>
    string PicturesFolder { get; }

    /// <summary>Window size in pixels, kept up to date by the desktop.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    void SetScreenSize(int width, int height);

    ScreenOrientation Orientation { get; set; }

    /// <summary>Seconds of inactivity before the screen may dim; see <see cref="SleepTimeouts"/>.</summary>
    int SleepTimeout { get; set; }
}
