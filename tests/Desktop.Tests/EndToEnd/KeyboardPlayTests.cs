/*
 * Plays the windowed game through script files that press keys, wait, and check state or log lines
 * from inside the run. Play writes the script, prepares preferences with the tutorials marked as
 * done and starts the game; the test then waits for the script's final quit and requires exit code
 * 0. One script decorates a shoe in the design mode and saves its picture, the other wins a dream
 * round whose draw is fixed by a seed.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Gameplay;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>The game in its window played by keys alone, as a player without a mouse would: scripts of key presses only.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("shoe-atelier-e2e-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PastTheTutorials()
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // The doubled dollar sign makes double braces the placeholders, so the single braces stay
        // as JSON. With both values at 1 the scripts can count on the focus landing on game
        // buttons and not on a tutorial.
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            $$"""{"{{PreferenceKeys.DesignTutorialCompleted}}": 1, "{{PreferenceKeys.DreamTutorialCompleted}}": 1}""");
        return data;
    }

    GameProcess Play(XvfbDisplay display, string script, IDictionary<string, string>? environment, params string[] args)
    {
        var file = Path.Combine(folder, "keys.script");
        File.WriteAllText(file, script);
        // The caller's arguments go before the script option, so the file name always directly
        // follows it.
        return GameProcess.Start(display, PastTheTutorials(), environment, ["--no-host", "--mute", .. args, "--script", file]);
    }

    [SkippableFact]
    public void A_whole_design_session_by_keys_puts_a_colour_and_an_item_on_the_shoe_and_saves_its_picture()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        var pictures = Path.Combine(folder, "pictures");

        // The focus starts on the main menu's first button and, in the design mode, on the side
        // menu's first button that can be pressed (the tops: the heels' list is the open one).
        static string Chosen(string list) => $"expect {GameplayScenePaths.CellPathOf(list, 2)}/{GameplayScenePaths.SelectionRing} active";
        using var game = Play(display, $$"""
            expect-log Scene MainScene opened
            wait 1
            key Tab
            key Enter
            expect-log Scene GameplayScene opened
            wait 1.5
            key Tab
            # the heel's colours: the list opens (its panel glides in for a moment) with the focus on its first swatch; the second is purple
            key Right
            key Enter
            wait 1
            key Right
            key Enter
            {{Chosen("HeelColours")}}
            wait 0.3
            # up from the swatches to the undo button above them, left to the socks' button beside it,
            # into its list: the second pair of socks
            key Up
            key Left
            key Enter
            wait 1
            key Right
            key Enter
            {{Chosen("Socks")}}
            wait 0.3
            # up to the undo button again, right past the redo button (nothing to redo) to the tick:
            # finished, and the card's first button saves the picture
            key Up
            key Right
            key Enter
            wait 1
            key Enter
            expect-log Design saved as
            quit
            """, new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures });

        Assert.True(game.WaitForExit() == 0, game.Log);
        // Fails on no picture as well as on two, so finishing the design must save exactly once.
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(pictures, "ShoeAtelier"), "*.png"));
        Assert.True(new FileInfo(saved).Length > 10_000);
    }

    [SkippableFact]
    public void A_dream_round_by_keys_turns_the_carousels_and_wins()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing is not null, missing);
        using var display = XvfbDisplay.Start();
        // seed 5 draws heel 5, top 6 and decoration 8: 4, 5 and 7 turns from the first cells; the
        // focus starts on the heel carousel and goes down to the next
        var turns = new List<string>();
        // The turns are the drawn number less one, since a carousel starts on cell 1: heel 5 takes
        // 4, top 6 takes 5 and decoration 8 takes 7, which is 16 turns in all.
        foreach (var (carousel, count) in new[] { (0, 4), (1, 5), (2, 7) })
        {
            // The first carousel already has the focus, so Down is pressed only before the second
            // and third.
            if (carousel > 0) turns.Add("key Down");
            // Each turn is followed by a pause, so that the next key does not arrive while the
            // carousel is still moving. One item holds two script lines.
            for (int i = 0; i < count; i++) turns.Add("key Right\nwait 0.45");
        }

        // Unlike the design script, this one presses Down before Enter, to choose the main menu's
        // second button. The prepared preferences hold no coins, so the 15 expected at the end
        // come from this round alone.
        using var game = Play(display, $"""
            expect-log Scene MainScene opened
            wait 1
            key Tab
            key Down
            key Enter
            expect {GameplayScenePaths.ButtonBuildPath} active
            wait 1
            key Enter
            wait 1
            {string.Join('\n', turns)}
            key Down
            key Enter
            expect-log Win! You have won 15 coins
            expect-pref {PreferenceKeys.PlayerCoins} 15
            quit
            """, null, "--seed", "5");

        Assert.True(game.WaitForExit() == 0, game.Log);
    }
}
