/*
 * Drives the sampler scene in a real window with simulated taps and key presses, and follows it
 * through its log lines. Positions come from SamplerLayout and expected lines from SamplerLog, so
 * the tests share the scene's own definitions. A test waits for the ready line before its first
 * input, ends the game, and only then reads the saved tap count or the finished log. The cases
 * cover the pop-up and quitting, a screenshot run followed by a terminated one, and playing with a
 * sound device.
 */
using ShoeAtelier.Desktop.Sound;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Game.DevTools.Sampler;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>The real window under Xvfb, played with the mouse and keyboard through xdotool.</summary>
public sealed class SamplerWindowTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("shoe-atelier-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Call this after the game has exited, as the count is read from the file on disk. A missing
    /// file or key throws and so fails the test.
    /// </summary>
    int SavedTaps()
    {
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "preferences.json")));
        return saved.RootElement.GetProperty(SamplerScene.TapsKey).GetInt32();
    }

    [SkippableFact]
    public void Taps_open_and_close_the_pop_up_and_the_back_key_quits_with_the_taps_saved()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing != null, missing);
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, dataDir, "--sampler", "--size", "450x800");
        game.WaitForLine(GameProcess.ReadyLine);

        var tap = SamplerLayout.OnCanvas(SamplerLayout.TapButton);
        // The action is passed in with the line it must cause, so each tap is confirmed before the
        // next is sent and the count cannot run ahead.
        game.ExpectLine(() => game.Tap(tap.X, tap.Y), SamplerLog.Taps(1));
        game.ExpectLine(() => game.Tap(tap.X, tap.Y), SamplerLog.Taps(2));

        var open = SamplerLayout.OnCanvas(SamplerLayout.PopUpButton);
        game.ExpectLine(() => game.Tap(open.X, open.Y), SamplerLog.PopUpOpened);
        game.ExpectLine(() => game.PressKey("Escape"), SamplerLog.PopUpClosed);
        // Closing and being hidden are logged separately; waiting for the second keeps the next
        // tap from landing while the pop-up is still leaving.
        game.WaitForLine(SamplerLog.PopUpHidden);

        game.ExpectLine(() => game.Tap(open.X, open.Y), SamplerLog.PopUpOpened);
        // The tap button lies under the veil now: a tap there must not count.
        game.Tap(tap.X, tap.Y);
        var close = SamplerLayout.CloseButtonOnCanvas;
        game.ExpectLine(() => game.Tap(close.X, close.Y), SamplerLog.PopUpClosed);

        // Escape closed the pop-up earlier; with none open, the same key quits the game.
        game.ExpectLine(() => game.PressKey("Escape"), SamplerLog.Quitting);
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(SamplerLog.Taps(3), game.Log);
        Assert.Equal(2, SavedTaps());
    }

    [SkippableFact]
    public void A_screenshot_run_writes_the_canvas_and_a_terminated_run_still_saves()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing != null, missing);
        using var display = XvfbDisplay.Start();
        var shot = Path.Combine(dataDir, "shot.png");
        // The frame limit ends this run by itself, and the block disposes it before the second
        // game starts on the same display and data folder.
        using (var game = GameProcess.Start(display, dataDir, "--sampler", "--size", "300x700", "--screenshot", shot, "--frames", "20"))
            Assert.Equal(0, game.WaitForExit());
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // The canvas's own size, whatever the window's.
        Assert.Equal(540, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        // The window was asked for at 300x700, yet the picture must measure 540x960. Width and
        // height stand at bytes 16 and 20 of a PNG, and the colour type checked below follows the
        // bit depth, at byte 25.
        Assert.Equal(960, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // Opaque as the window is (colour type 2, no alpha): a translucent pixel would show what lies under a card.
        Assert.Equal(2, png[25]);

        using var second = GameProcess.Start(display, dataDir, "--sampler");
        second.WaitForLine(GameProcess.ReadyLine);
        var tap = SamplerLayout.OnCanvas(SamplerLayout.TapButton);
        second.ExpectLine(() => second.Tap(tap.X, tap.Y), SamplerLog.Taps(1));
        Assert.Equal(0, second.Terminate());
        // The screenshot run made no taps, so the count is 1, saved although the game was ended
        // from outside and not by its back key.
        Assert.Equal(1, SavedTaps());
    }

    [SkippableFact]
    public void With_a_sound_device_the_taps_and_the_pop_up_play_through_raylib_and_the_run_ends_cleanly()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing != null, missing);
        // An empty file in the place of the ALSA library makes raylib's audio fall back to its
        // silent null device, which is ready and plays in real time like a sound card.
        var noAlsa = Directory.CreateDirectory(Path.Combine(dataDir, "no-alsa")).FullName;
        // The loader searches LD_LIBRARY_PATH before the system folders, so it meets this empty
        // file first and cannot load it as a library.
        File.WriteAllBytes(Path.Combine(noAlsa, "libasound.so.2"), []);
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display, dataDir, new Dictionary<string, string> { ["LD_LIBRARY_PATH"] = noAlsa }, "--sampler");
        game.WaitForLine(GameProcess.ReadyLine);

        var tap = SamplerLayout.OnCanvas(SamplerLayout.TapButton);
        game.ExpectLine(() => game.Tap(tap.X, tap.Y), SamplerLog.Taps(1));
        var open = SamplerLayout.OnCanvas(SamplerLayout.PopUpButton);
        game.ExpectLine(() => game.Tap(open.X, open.Y), SamplerLog.PopUpOpened);
        game.ExpectLine(() => game.PressKey("Escape"), SamplerLog.PopUpHidden);

        Assert.Equal(0, game.Terminate());
        // Without this check the test would also pass in a run with no sound device, where the
        // taps and the pop-up still log their lines.
        Assert.DoesNotContain(SoundDevice.NoDeviceLine, game.Log);
    }
}
