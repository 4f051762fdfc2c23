using ShoeAtelier.Desktop.HostStandIn;
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;

namespace ShoeAtelier.Desktop.CommandLine;

/// <summary>What the command line asked for. Unset values mean "decide from the machine".</summary>
public sealed class DesktopSettings
{
    public string? DataDir { get; set; }

    /// <summary>Window client size in physical pixels; null picks a size that fits the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    public bool Fullscreen { get; set; }
    public int? Seed { get; set; }
    public bool Mute { get; set; }

    /// <summary>Where to write a PNG of the canvas after <see cref="Frames"/> frames.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Where to write the frame after <see cref="Frames"/> frames as drawing commands (for the benchmarks).</summary>
    public string? FrameDumpFolder { get; set; }

    /// <summary>Run this many frames, then quit as if the window was closed.</summary>
    public int? Frames { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>Commands to play into the game, checked before the window opens.</summary>
    public IReadOnlyList<ScriptCommand>? Script { get; set; }

    /// <summary>Open the widget sampler instead of the game's first scene.</summary>
    public bool Sampler { get; set; }

    /// <summary>The scene the game opens with: the splash, or the ad test scene (--ad-test).</summary>
    public string FirstScene { get; set; } = GameSceneNames.Splash;

    /// <summary>Show the frame-rate label from the start (F3 toggles it at any time).</summary>
    public bool Fps { get; set; }

    /// <summary>Write every label text the translators meet to the export file in this folder.</summary>
    public string? TextExportFolder { get; set; }

    /// <summary>Write the icon theme into this folder and exit, without a window.</summary>
    public string? IconFolder { get; set; }

    /// <summary>The market the build is for; the game and the host stand-in both take it from here.</summary>
    public gnhw Market { get; set; } = gnhw.EN;

    /// <summary>How the stand-in for the phone's host behaves.</summary>
    public HostStandInSettings Host { get; } = new();
}
