/*
 * Drives a GameWorld from the main menu into the gameplay scene and checks the dream mode by what
 * is shown, paid, played and logged. Tests enter through EnterDreamMode and then press buttons by
 * scene path with Tap, which also waits until an arrow accepts the next press. Picture reads
 * sprite names, which is how the dream shoe and the player's shoe are compared part by part. xUnit
 * creates a new instance for each test, so each starts with its own world and Dispose closes
 * whichever world the field holds at the end.
 */
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

/// <summary>The dream mode in the real gameplay scene, played with taps: the tutorial on the first visit, then a round that pays.</summary>
[Collection("Game statics")]
public sealed class DreamModeTests : IDisposable
{
    /// <summary>
    /// Runs parallel to Parts: the same index means the same part in both arrays, so their order
    /// must be changed together.
    /// </summary>
    private static readonly string[] Carousels = [GameplayScenePaths.HeelCarouselPath, GameplayScenePaths.TopCarouselPath, GameplayScenePaths.DecoCarouselPath];
    private static readonly string[] Parts = ["Heel", "Top", "Deco"];

    /// <summary>
    /// Not readonly, because the first-visit test replaces it with a world whose tutorials are
    /// still to be done.
    /// </summary>
    private GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads the stored balance rather than the label on the screen, which one test compares
    /// separately.
    /// </summary>
    private int Coins => _world.Host.Preferences.GetInt(PreferenceKeys.PlayerCoins);

    private bool Interactable(string path) => _world.Engine.FindByPath(path)!.GetComponent<Button>()!.IsInteractable();

    /// <summary>
    /// Asks for activeInHierarchy, so an object under a hidden parent counts as not shown even if
    /// it is active itself.
    /// </summary>
    private bool Shown(string path) => _world.Engine.FindByPath(path)!.activeInHierarchy;

    /// <summary>
    /// Gives a name such as "Heel_2", the part followed by the item's number. A missing object,
    /// image or sprite ends the test with an exception.
    /// </summary>
    private string Picture(string shoePath, string part) =>
        _world.Engine.FindByPath(shoePath + "/" + part)!.GetComponent<Image>()!.sprite!.Name;

    private static string NextArrow(string carousel) => carousel + "/" + Carousel.ButtonNext;

    /// <summary>
    /// Takes the player's own way in, through the main menu button, and then lets the new scene run
    /// for half a second before anything is tapped.
    /// </summary>
    private void EnterDreamMode()
    {
        _world.ToMainMenu();
        _world.Tap(MainScenePaths.ButtonDreamPath);
        _world.RunUntilScene(GameSceneNames.GameplayScene);
        _world.Host.Seconds(0.5);
    }

    /// <summary>
    /// The extra 0.05 seconds carries the wait past the end of the lock. Without it, repeated taps
    /// on one arrow would come too early and the carousel would stop short of the wanted item.
    /// </summary>
    private void Tap(string path)
    {
        _world.Tap(path);
        // an arrow locks itself for a moment after each step
        _world.Host.Seconds(ScrollRectSnapController.ArrowLockSeconds + 0.05);
    }

    [Fact]
    public void The_first_visit_leads_press_by_press_to_the_tutorials_shoe_and_ends_without_a_verdict()
    {
        // The world made by the field initialiser is closed before the second one opens; Dispose
        // will close the new one.
        _world.Dispose();
        _world = new GameWorld(tutorialsDone: false);
        // A known balance makes it possible to see at the end that the tutorial round paid
        // nothing: 40 must still be 40.
        _world.Host.Preferences.SetInt(PreferenceKeys.PlayerCoins, 40);
        EnterDreamMode();
        Assert.True(Shown(GameplayScenePaths.MenuPreviewPath));
        Assert.False(Shown(GameplayScenePaths.PreviewBackButtonPath));
        Tap(PopUpPaths.MessageOkPath);   // the tutorial's notice
        // The notice needs this time to hide before the first step is checked.
        _world.Host.Seconds(MenuManager.PopUpHideSeconds);

        string[] steps = [GameplayScenePaths.ButtonBuildPath, NextArrow(GameplayScenePaths.HeelCarouselPath),
            NextArrow(GameplayScenePaths.TopCarouselPath), GameplayScenePaths.ButtonDonePath];
        foreach (var step in steps)
        {
            Assert.True(Interactable(step), $"{step} should be the next step");
            // All the other steps must be locked, those already taken as well as those still to
            // come.
            Assert.All(steps.Where(s => s != step), other => Assert.False(Interactable(other), $"{other} should be locked at {step}"));
            Tap(step);
        }

        // The heel and the top each move one step, from item 1 to item 2. The decoration has no
        // arrow among the steps, so it stays on item 1.
        Assert.Equal(new[] { "Heel_2", "Top_2", "Deco_1" }, Parts.Select(p => Picture(GameplayScenePaths.PlayerShoePath, p)));
        Assert.Equal(Parts.Select(p => Picture(GameplayScenePaths.DreamShoePath, p)), Parts.Select(p => Picture(GameplayScenePaths.PlayerShoePath, p)));
        Assert.True(Shown(GameplayScenePaths.HomePlayAgainPath));
        // The end card says the tutorial's last word itself: no message stacks on it.
        Assert.False(Shown(PopUpPaths.PopUpMessagePath));
        Assert.Equal(DreamTexts.TutorialDone, _world.Engine.FindByPath(GameplayScenePaths.HomePlayAgainTextPath)!.GetComponent<Text>()!.text);
        Assert.False(Shown(GameplayScenePaths.WinHolderPath));
        Assert.False(Shown(GameplayScenePaths.LoseHolderPath));
        Assert.DoesNotContain(_world.Host.LogLines, l => l.StartsWith("Win!", StringComparison.Ordinal) || l.StartsWith("Lose!", StringComparison.Ordinal));
        Assert.Equal(40, Coins);
        Assert.Equal(1, _world.Host.Preferences.GetInt(PreferenceKeys.DreamTutorialCompleted));
        // The tutorial's locks must not reach the end card, or the player could not go on from it.
        Assert.True(Interactable(GameplayScenePaths.HomePlayAgainPlayPath));
    }

    [Fact]
    public void Afterwards_rebuilding_the_dream_shoe_wins_fifteen_coins_with_every_star_and_play_again_draws_another()
    {
        _world.Host.Preferences.SetInt(PreferenceKeys.PlayerCoins, 40);
        EnterDreamMode();
        Assert.False(Shown(PopUpPaths.PopUpMessagePath));
        // ToArray reads the names now, before the build starts; a lazy query would look at the
        // scene again on each use.
        var dream = Parts.Select(p => Picture(GameplayScenePaths.DreamShoePath, p)).ToArray();
        Tap(GameplayScenePaths.ButtonBuildPath);

        // The number of taps is the item's number less one: "Top_3" needs two taps on the top
        // arrow, "Heel_1" needs none.
        for (int i = 0; i < Parts.Length; i++)
        {
            // the carousel starts on item 1; the dream shoe's item is its number in the picture's name
            int steps = int.Parse(dream[i].Split('_')[1]) - 1;
            for (int step = 0; step < steps; step++) Tap(NextArrow(Carousels[i]));
        }
        Tap(GameplayScenePaths.ButtonDonePath);

        Assert.Contains("Win! You have won 15 coins", _world.Host.LogLines);
        // The 40 coins from the start plus the 15 won.
        Assert.Equal(55, Coins);
        Assert.True(Shown(GameplayScenePaths.WinHolderPath));
        Assert.Equal("15", _world.Engine.FindByPath(GameplayScenePaths.WinScorePath)!.GetComponent<Text>()!.text);
        // Counts the enabled images under the header whose sprite is not the empty star, so five
        // means a full score.
        Assert.Equal(5, _world.Engine.FindByPath(GameplayScenePaths.WinHeaderPath)!.GetComponentsInChildren<Image>().Count(s => s.enabled && s.sprite!.Name != "StarEmpty"));
        Assert.Equal("55", CoinsScript.coinsText!.text);
        Assert.Equal(1, _world.Host.Audio.PlayCount(SoundNames.WinSound));

        // Copied at once, because the static value is read again after each new round.
        var drawn = GlobalVariables.shoeRandomizer.ToArray();
        var seen = new HashSet<string> { string.Join(",", drawn) };
        // A single redraw may give the same shoe by chance. With three redraws beside the first
        // shoe, the test asks only that one of the four differs.
        for (int round = 0; round < 3; round++)
        {
            // These rounds press Done without choosing parts, so either card can come up depending
            // on the shoe drawn, and each card has its own play again button.
            Tap(Shown(GameplayScenePaths.WinHolderPath) ? GameplayScenePaths.WinPlayAgainPath : GameplayScenePaths.LosePlayAgainPath);
            _world.RunUntilScene(GameSceneNames.GameplayScene);
            seen.Add(string.Join(",", GlobalVariables.shoeRandomizer));
            _world.Host.Seconds(0.5);
            Tap(GameplayScenePaths.ButtonBuildPath);
            Tap(GameplayScenePaths.ButtonDonePath);
        }
        Assert.True(seen.Count > 1, "play again drew the same dream shoe every time");
    }

    [Fact]
    public void The_keyboard_starts_on_the_build_button_then_on_the_heel_carousel_with_the_peek_a_shift_tab_away()
    {
        EnterDreamMode();
        _world.Host.PressKey(KeyCode.Tab);
        Assert.Equal(GameplayScenePaths.ButtonBuildPath, PathOf(_world.Engine.Ui.Focus.focused));
        _world.Host.PressKey(KeyCode.Return);
        // Leaves the build menu a second to open and take the focus before it is read.
        _world.Host.Seconds(1);

        Assert.Equal(GameplayScenePaths.HeelCarouselPath, PathOf(_world.Engine.Ui.Focus.focused));
        _world.Host.PressKey(KeyCode.Tab, KeyModifiers.Shift);
        Assert.Equal(GameplayScenePaths.ButtonPeekPath, PathOf(_world.Engine.Ui.Focus.focused));
    }

    /// <summary>
    /// Climbs from the element to the root and puts each name in front of the last, so a Button in
    /// Menu in Canvas gives "Canvas/Menu/Button". Returns null when nothing has the focus.
    /// </summary>
    private static string? PathOf(Behaviour? element)
    {
        var names = new List<string>();
        for (var t = element?.transform; t is not null; t = t.parent) names.Insert(0, t.gameObject.name);
        return names.Count == 0 ? null : string.Join("/", names);
    }

    [Fact]
    public void The_wallet_in_the_dream_mode_says_how_coins_are_won_here_and_leaves_the_round_as_it_was()
    {
        EnterDreamMode();
        Tap(GameplayScenePaths.ButtonBuildPath);
        // Changes the shoe first, so that there is something in the round which the wallet could
        // disturb.
        Tap(NextArrow(GameplayScenePaths.HeelCarouselPath));
        var heel = Picture(GameplayScenePaths.PlayerShoePath, "Heel");
        // Taken as a base, since pop-ups may have sounded before; the check afterwards is for
        // exactly one more.
        var opened = _world.Host.Audio.PlayCount(SoundNames.PopupOpen);

        Tap(SharedScenePaths.CoinsPath);

        Assert.True(Shown(PopUpPaths.PopUpMessagePath));
        Assert.False(Shown(PopUpPaths.PopUpDialogPath));
        Assert.Equal(MenuManager.WinCoinsHereText, _world.Engine.FindByPath(PopUpPaths.MessageTextPath)!.GetComponent<Text>()!.text);
        Assert.Equal(opened + 1, _world.Host.Audio.PlayCount(SoundNames.PopupOpen));
        Assert.Equal(0, _world.Host.Audio.PlayCount(SoundNames.NoCoins));

        Tap(PopUpPaths.MessageOkPath);
        _world.Host.Seconds(MenuManager.PopUpHideSeconds);
        Assert.False(Shown(PopUpPaths.PopUpMessagePath));
        Assert.True(Shown(GameplayScenePaths.MenuDream2Path));
        Assert.Equal(heel, Picture(GameplayScenePaths.PlayerShoePath, "Heel"));
        // Proves that the arrow did move the heel off item 1. Otherwise the comparison above would
        // also hold for a tap that did nothing.
        Assert.Equal("Heel_2", heel);
    }
}
