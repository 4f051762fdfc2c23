/*
 * Declares the command line as data: each row pairs a name and value form with a delegate that
 * checks the text and stores it in DesktopSettings. The parser runs these delegates in the order
 * of the arguments, so where a row simply assigns, a repeated option keeps its last value. The
 * private helpers turn text into typed values and throw CommandLineException on bad input before
 * the assignment happens, which the parser turns into the player's message.
 */
using System.Globalization;
using ShoeAtelier.Desktop.HostStandIn;
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.CommandLine;

/// <summary>Every option the executable understands. New options are new rows here, nothing else.</summary>
public static class OptionTable
{
    public const int MinWindowSide = 120;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Help lists the rows in this order, and lookup takes the first exact name match, so a name
    /// repeated further down, the spread host rows included, would not be reached. Folder rows test
    /// the length because --data-dir= arrives as an empty value, not as a missing one.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> All =
    [
        new("--data-dir", "DIR", "folder for the saved preferences (default: $XDG_DATA_HOME/shoe-atelier or ~/.local/share/shoe-atelier)",
            (s, v) => s.DataDir = v.Length > 0 ? v : throw new CommandLineException("--data-dir needs a folder name")),
        new("--size", "WxH", "window size in pixels, for example 450x800 (default: fits the screen)",
            (s, v) => s.WindowSize = ParseSize(v)),
        new("--fullscreen", null, "start in full screen (F11 toggles it)", (s, _) => s.Fullscreen = true),
        new("--seed", "N", "seed for the game's random numbers, for repeatable runs",
            (s, v) => s.Seed = ParseInt("--seed", v, int.MinValue)),
        new("--mute", null, "start with sound output off", (s, _) => s.Mute = true),
        new("--screenshot", "FILE", "write a PNG of the canvas after --frames frames, then quit",
            (s, v) => s.ScreenshotPath = ScreenshotFile(v)),
        new("--frames", "N", "run N frames, then quit", (s, v) => s.Frames = ParseInt("--frames", v, 1)),
        new("--dump-frame", "DIR", "write the frame after --frames frames as drawing commands for bench/BareRaylib, then quit",
            (s, v) => s.FrameDumpFolder = v.Length > 0 ? v : throw new CommandLineException("--dump-frame needs a folder name")),
        new("--sampler", null, "open the widget sampler (fonts, art, lists, a pop-up) instead of the game",
            (s, _) => s.Sampler = true),
        new("--ad-test", null, "open the ad test scene, one button per ad call, instead of the splash",
            (s, _) => s.FirstScene = GameSceneNames.AdTest),
        new("--fps", null, "show the frame rate in the top-left corner (F3 toggles it)", (s, _) => s.Fps = true),
        new("--export-texts", "DIR", "write every label text the game shows to DIR/languageconfig.txt as rows for the translation table",
            (s, v) => s.TextExportFolder = v.Length > 0 ? v : throw new CommandLineException("--export-texts needs a folder name")),
        new("--market", "EN|CN|APP", "market the build is for: EN abroad (default), CN or APP domestic",
            (s, v) => s.Market = ParseMarket(v)),
        new("--script", "FILE|-", "play the commands of FILE (- reads standard input) into the game; the README lists them",
            (s, v) => s.Script = ScriptFile.Load(v)),
        new("--write-icons", "DIR", "write the game's icon at the usual sizes into DIR as an icon theme (DIR/NxN/apps/shoe-atelier.png), then exit",
            (s, v) => s.IconFolder = v.Length > 0 ? v : throw new CommandLineException("--write-icons needs a folder name")),
        .. HostStandInOptions.All,
        new("--help", null, "show this help and exit", (s, _) => s.ShowHelp = true),
    ];

    // Checked before the run, not after it: a long --frames run should not end in a lost picture.
    static string ScreenshotFile(string value)
    {
        // Has to come first: it refuses an empty value, on which GetFullPath would throw an
        // ArgumentException that the parser does not catch.
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"--screenshot {LogText.Echo(value)}: the picture is a PNG, so the name must end in .png");
        // The full path gives a bare name such as shoe.png the current directory as its folder;
        // the setting itself keeps the text as typed.
        var folder = Path.GetDirectoryName(Path.GetFullPath(value));
        if (folder != null && !Directory.Exists(folder))
            throw new CommandLineException($"--screenshot {LogText.Echo(value)}: folder {LogText.Echo(folder)} does not exist");
        return value;
    }

    static (int, int) ParseSize(string value)
    {
        var parts = value.Split('x', 'X');
        // NumberStyles.None admits digits only, so -450x800 and 450 x 800 get the format message,
        // as do a third part and a side too large for an int.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            // Both limits are themselves allowed: 120x16384 passes, 119x800 does not.
            if (w is < MinWindowSide or > MaxWindowSide || h is < MinWindowSide or > MaxWindowSide)
                throw new CommandLineException($"--size {LogText.Echo(value)}: each side must be between {MinWindowSide} and {MaxWindowSide} pixels");
            return (w, h);
        }
        throw new CommandLineException($"--size {LogText.Echo(value)}: expected WIDTHxHEIGHT, for example 450x800");
    }

    static gnhw ParseMarket(string value)
    {
        // Matches names only, in any letter case, so en gives EN; Enum.TryParse would let numbers
        // through as well.
        foreach (var market in Enum.GetValues<gnhw>())
            if (string.Equals(market.ToString(), value, StringComparison.OrdinalIgnoreCase)) return market;
        throw new CommandLineException($"--market {LogText.Echo(value)}: expected EN, CN or APP");
    }

    /// <summary>
    /// Passing int.MinValue as min, as --seed does, leaves the range open, while --frames passes 1
    /// and so refuses 0. A number beyond the int range, such as 3000000000, already fails the parse
    /// and gets the whole-number message.
    /// </summary>
    static int ParseInt(string option, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new CommandLineException($"{option} {LogText.Echo(value)}: expected a whole number");
        if (n < min) throw new CommandLineException($"{option} {value}: must be at least {min}");
        return n;
    }
}
