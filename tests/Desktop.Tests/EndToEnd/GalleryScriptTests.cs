/*
 * Checks the gallery of finished designs over three launches that share one data folder: the first
 * makes two designs and reopens one, the second deletes the other, and the third confirms what is
 * left. Scripts are assembled from the OpenGallery, Pick and Finish fragments and run by Play,
 * which returns after the game has exited. Expectations inside a script cover what is active or
 * logged, while the pictures on a shoe are compared afterwards by reading a dump file through
 * Pictures.
 */
using System.Text.Json;
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>"My shoes" played in the real window by scripts of taps and keys, across real launches of the game.</summary>
public sealed class GalleryScriptTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("shoe-atelier-e2e-gallery-").FullName;

    string DataDir => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly string OpenGallery = $"""
        wait 3
        tap {MainScenePaths.ButtonMyShoesPath}
        expect {MainScenePaths.PopUpGalleryPath} active
        wait 0.5
        """;

    static string Cell(int number) => MainScenePaths.GalleryCellPath(number);

    /// <summary>
    /// The side button comes first because it brings up the list that holds the cell; the waits
    /// give the scene time to settle before the next step.
    /// </summary>
    static string Pick(string list, int number) => $"""
        tap {GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.SideButtonOf(list))}
        wait 0.6
        tap {GameplayScenePaths.CellPathOf(list, number)}
        wait 0.3
        """;

    static readonly string Finish = $"""
        tap {GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton)}
        expect-log Design kept as
        wait 0.6
        """;

    /// <summary>Plays <paramref name="script"/> to its quit in a new launch on the test's data folder.</summary>
    void Play(XvfbDisplay display, string name, string script)
    {
        var file = Path.Combine(folder, name + ".script");
        // The quit is added here, so callers leave it out; without it the game would stay open and
        // WaitForExit would run into its timeout.
        File.WriteAllText(file, script + "\nquit\n");
        using var game = GameProcess.Start(display, DataDir, "--no-host", "--mute", "--script", file);
        int code = game.WaitForExit();
        Assert.True(code == 0, $"the script {name} failed (exit {code}):\n{game.Log}");
    }

    /// <summary>The picture every image under <paramref name="under"/> shows, by path, from a dump.</summary>
    static Dictionary<string, string> Pictures(string dump, string under)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(dump));
        // Keys are relative to the given path: an image at under/Heel is stored as "Heel", the +1
        // skipping the slash, so under must come without a trailing one. Objects without a sprite
        // are left out, and two images with the same path would make ToDictionary throw.
        return json.RootElement.GetProperty("scenes").EnumerateArray()
            .SelectMany(s => s.GetProperty("objects").EnumerateArray())
            .Where(o => o.TryGetProperty("sprite", out _) && o.GetProperty("path").GetString()!.StartsWith(under, StringComparison.Ordinal))
            .ToDictionary(o => o.GetProperty("path").GetString()![(under.Length + 1)..], o => o.GetProperty("sprite").GetString()!);
    }

    [SkippableFact]
    public void Two_finished_designs_are_in_my_shoes_one_reopens_on_the_shoe_and_a_deleted_one_is_gone_after_a_restart()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "preferences.json"),
            $$"""{"{{PreferenceKeys.DesignTutorialCompleted}}": 1, "{{PreferenceKeys.DreamTutorialCompleted}}": 1, "{{PreferenceKeys.AlreadyRated}}": 1}""");
        var onTheShoe = Path.Combine(folder, "shoe.json");

        // Ctrl+Z takes back Top 2, so the first design is Heel 3 with Top 1; the second is Heel 3
        // with Top 4. The gallery lists the newest first, which puts the first design in cell 2,
        // the one opened for editing.
        Play(display, "design", $"""
            wait 3
            tap {MainScenePaths.ButtonDesignPath}
            expect-log Scene GameplayScene opened
            wait 1
            {Pick("Heels", 3)}
            {Pick("Tops", 2)}
            key ctrl+z
            {Finish}
            tap {GameplayScenePaths.ButtonKeepDesigningPath}
            wait 0.6
            {Pick("Tops", 4)}
            {Finish}
            tap {GameplayScenePaths.ButtonHomePath}
            expect-log Scene MainScene opened
            {OpenGallery}
            expect {Cell(1)} active
            expect {Cell(2)} active
            expect {Cell(3)} inactive
            tap {Cell(2)}
            expect {MainScenePaths.PopUpGalleryDesignPath} active
            wait 0.5
            tap {MainScenePaths.ButtonEditPath}
            expect-log Scene GameplayScene opened
            wait 1
            dump {onTheShoe}
            """);
        // The dump is complete by now, since Play has waited for the game to exit. Top_1 proves
        // both the undo and that the older design was reopened.
        var shoe = Pictures(onTheShoe, GameplayScenePaths.MenuDesignShoePath);
        Assert.Equal(("Heel_3", "Top_1"), (shoe["Heel"], shoe["Top"]));

        // Cell 1 holds the newer design, with Top 4. Once it is deleted the older one moves up
        // into its place, which is why cell 2 is the one expected to become inactive. The design
        // pop-up closes by itself, and back then closes the gallery.
        Play(display, "delete", $"""
            {OpenGallery}
            expect {Cell(2)} active
            tap {Cell(1)}
            expect {MainScenePaths.PopUpGalleryDesignPath} active
            wait 0.5
            tap {MainScenePaths.ButtonDeletePath}
            expect {MainScenePaths.PopUpDeleteDesignPath} active
            wait 0.5
            tap {MainScenePaths.DeleteYesPath}
            expect-log deleted
            expect {Cell(2)} inactive
            expect {MainScenePaths.PopUpGalleryDesignPath} inactive
            back
            expect {MainScenePaths.PopUpGalleryPath} inactive
            """);

        var left = Path.Combine(folder, "left.json");
        Play(display, "after", $"""
            {OpenGallery}
            expect {Cell(1)} active
            expect {Cell(2)} inactive
            dump {left}
            """);
        // Cell 1 must now show the older design; Top_4 here would mean that the wrong one had been
        // deleted.
        var kept = Pictures(left, Cell(1) + "/" + MainScenePaths.GalleryShoe);
        Assert.Equal(("Heel_3", "Top_1"), (kept["Heel"], kept["Top"]));
    }
}
