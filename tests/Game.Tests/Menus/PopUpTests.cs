/*
 * Checks MenuManager's pop-ups and menus inside the real gameplay scene, which MenuWorld opens in
 * the design mode with an empty log. The tests call the manager directly, let game time pass, and
 * then read panel states, texts, sound counts and log lines. A panel counts as closing while it is
 * still active but its open flag is already false, so the states show both the flag and the later
 * hiding.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Menus;

/// <summary>
/// Kept in the collection for the game's statics so that no other class in it changes the game mode
/// or the ad manager's instance meanwhile.
/// </summary>
[Collection("Game statics")]
public sealed class PopUpTests : IDisposable
{
    private readonly MenuWorld _world = new(GameSceneNames.GameplayScene, GameplayScenePaths.MenuDesign);

    private string Text(string path) => _world.At(path).GetComponent<Text>()!.text;

    public void Dispose() => _world.Dispose();

    private const string HeelsList = "ScrollHolderHeels";

    private string Message => _world.State(PopUpPaths.PopUpMessagePath);

    [Fact]
    public void A_pop_up_closes_over_its_hide_time_and_one_shown_again_while_closing_is_still_hidden_at_the_end()
    {
        var message = _world.At(PopUpPaths.PopUpMessagePath);
        var menus = _world.Menus;
        menus.ShowPopUpMessage("Tutorial", "Follow the hand");
        _world.Host.Seconds(0.5);

        menus.ClosePopUpMenu(message);
        _world.Host.Seconds(0.6);
        Assert.Equal("closing", Message);
        menus.ShowPopUpMenu(message);
        Assert.Equal("open", Message);
        // Together with the 0.6 s above this completes the hide time counted from the close.
        // Showing the pop-up again does not cancel that pending hide, so it disappears although it
        // was open a moment ago.
        _world.Host.Seconds(MenuManager.PopUpHideSeconds - 0.6);

        Assert.Equal("hidden", Message);
        Assert.Equal(2, _world.Host.Audio.PlayCount(SoundNames.PopupOpen));
        Assert.Equal(1, _world.Host.Audio.PlayCount(SoundNames.PopupClose));
    }

    [Fact]
    public void A_title_alone_waits_for_its_text_and_the_two_dialog_texts_never_overprint()
    {
        var menus = _world.Menus;

        menus.ShowPopUpMessageTitleText("Unlocked!");
        // The title is written while the pop-up stays hidden; the text call that follows is what
        // opens it, and it leaves the title as it was.
        Assert.Equal(("hidden", "Unlocked!"), (Message, Text(PopUpPaths.MessageHeaderPath)));
        menus.ShowPopUpMessageCustomMessageText("Enjoy your new heel");
        Assert.Equal(("open", "Unlocked!", "Enjoy your new heel"), (Message, Text(PopUpPaths.MessageHeaderPath), Text(PopUpPaths.MessageTextPath)));

        menus.ShowPopUpDialog("Not enough coins!!", "Play the dream mode?");
        menus.ShowPopUpDialogCustomMessageText("Watch a video?");
        // The dialog has two text fields, so setting the custom one must empty the other.
        Assert.Equal(("", "Watch a video?"), (Text(PopUpPaths.DialogTextPath), Text(PopUpPaths.DialogMessageTextPath)));
        // One line for the message and two for the dialog: the title alone logs nothing, while
        // both dialog calls show the pop-up again.
        Assert.Equal(["ShowPopUpMenu PopUpMessage", "ShowPopUpMenu PopUpDialog", "ShowPopUpMenu PopUpDialog"],
            _world.Host.LogLines.Where(l => l.StartsWith("ShowPopUpMenu", StringComparison.Ordinal)));
    }

    [Fact]
    public void Opening_a_message_asks_the_ad_layer_for_one_interstitial_a_second_later()
    {
        _world.Host.Host.ClearCalls();

        _world.Menus.ShowPopUpMessage("Tutorial", "Follow the hand");
        Assert.Equal(MenuManager.InterstitialDelaySeconds, myadmanager._instance!.insertdelay);
        // At 0.9 s the request must still be absent, and at 2.4 s there must be exactly one, which
        // also rules out a repeat.
        _world.Host.Seconds(0.9);
        Assert.DoesNotContain(_world.Host.LogLines, l => l == "===================");
        _world.Host.Seconds(1.5);

        Assert.Single(_world.Host.LogLines, l => l == "===================");
    }

    [Fact]
    public void Showing_an_item_list_holder_clicks_but_a_mode_menu_opens_quietly()
    {
        var lists = _world.AddMenu(HeelsList);
        // The baseline is taken after the menu is added, so clicks made on the way into the scene
        // do not count.
        var clicks = _world.Host.Audio.PlayCount(SoundNames.ButtonClick);

        _world.Menus.ShowMenu(_world.At(GameplayScenePaths.MenuDreamPath));
        Assert.Equal(clicks, _world.Host.Audio.PlayCount(SoundNames.ButtonClick));
        _world.Menus.ShowMenu(lists);

        Assert.Equal(clicks + 1, _world.Host.Audio.PlayCount(SoundNames.ButtonClick));
        Assert.Equal(("open", "open"), (_world.State(GameplayScenePaths.MenuDreamPath), _world.State(SharedScenePaths.MenusPath + "/" + HeelsList)));
    }

    [Fact]
    public void A_closed_menu_deactivates_itself_when_its_closing_ends_and_the_scroll_lists_close_only_in_the_design_mode()
    {
        var menus = _world.Menus;
        var heels = _world.At(GameplayScenePaths.ScrollHolderPathOf("Heels"));
        menus.ShowMenu(heels);
        _world.Host.Seconds(0.3);
        var heelsMenu = heels.GetComponent<Menu>()!;

        // The mode is read when CloseScrollMenus is called, so changing the static is enough to
        // turn the same call from ignored to obeyed.
        GlobalVariables.gameMode = GameplayScenePaths.MenuDream;
        heelsMenu.CloseScrollMenus();
        Assert.True(heelsMenu.IsOpen);
        GlobalVariables.gameMode = GameplayScenePaths.MenuDesign;
        heelsMenu.CloseScrollMenus();
        Assert.False(heelsMenu.IsOpen);
        // The flag drops at once, but the object goes inactive only when the closing clip ends;
        // 0.05 s of slack covers the last frame.
        _world.Host.Seconds(PanelMotion.CloseSeconds + 0.05);

        Assert.False(heels.activeSelf);
    }
}
