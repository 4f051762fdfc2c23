/*
 * Follows the privacy button through the real game: with no policy link set it opens the built-in
 * text in a pop-up, and with a link it turns to the browser. Each test builds its own GameWorld,
 * runs it to the main menu, taps the button and lets half a second pass before looking at panels,
 * texts and the browser's record.
 */
using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Main.MainScenePaths;

namespace ShoeAtelier.Game.Tests.Menus;

/// <summary>
/// Each GameWorld resets the game's statics, so these tests must not overlap with others that use
/// them.
/// </summary>
[Collection("Game statics")]
public sealed class PrivacyPolicyTests
{
    private static string Text(GameWorld w, string path) => w.Engine.FindByPath(path)!.GetComponent<Text>()!.text;
    private static RectTransform Rect(GameWorld w, string path) => (RectTransform)w.Engine.FindByPath(path)!.transform;

    [Theory]
    [InlineData(gnhw.EN, PrivacyTexts.Title, "ShoeAtelier keeps no personal data")]
    [InlineData(gnhw.CN, "隐私政策", "高跟鞋工坊不保存任何个人信息")]
    public void The_privacy_button_shows_the_game_s_own_policy_whose_end_the_wheel_reaches_and_the_back_key_closes_it(
        gnhw market, string title, string opening)
    {
        using var w = new GameWorld(market: market).ToMainMenu();
        w.Host.Seconds(3); // past the domestic start-up logo
        // Zeroed only after start-up, so that a change seen later comes from the tap.
        myadmanager._instance!.insertdelay = 0;
        w.Tap(ButtonPrivacyPath);
        w.Host.Seconds(0.5);

        Assert.True(w.Engine.FindByPath(PopUpPrivacyPath)!.activeSelf);
        Assert.Equal(0, myadmanager._instance.insertdelay); // no interstitial asked for over the text
        Assert.Empty(w.Host.Browser.Opened);
        Assert.Equal((title, true), (Text(w, PrivacyHeaderPath), Text(w, PolicyTextPath).StartsWith(opening, StringComparison.Ordinal)));

        var view = Rect(w, PolicyViewPath);
        var text = Rect(w, PolicyTextPath);
        var viewRect = view.worldRect;
        // Fifty notches are meant to overshoot the text, so the checks below test the limit of
        // scrolling: a long text stops with its lower edge on the view's, a short one keeps its
        // upper edge there.
        w.Host.Wheel(new Vector2(viewRect.X + viewRect.Width / 2, viewRect.Y + viewRect.Height / 2), new Vector2(0, -50));
        w.Host.Seconds(1);
        // a text longer than its view scrolls until its last line sits at the view's foot, and no further
        if (text.rect.Height > view.rect.Height) Assert.Equal(view.worldRect.Y, text.worldRect.Y, 1f);
        else Assert.Equal(view.worldRect.YMax, text.worldRect.YMax, 1f);

        w.Host.PressBack();
        // The panel stays active while it closes, so the check waits for the animation to end.
        w.Host.Seconds(1.5);
        Assert.False(w.Engine.FindByPath(PopUpPrivacyPath)!.activeSelf);
        // The back key must be used up by the pop-up; the game stays in the main menu and does not
        // quit.
        Assert.Equal((GameSceneNames.MainScene, false), (w.SceneName, w.Engine.Application.QuitRequested));
    }

    [Fact]
    public void The_english_policy_is_longer_than_its_view_so_it_scrolls()
    {
        using var w = new GameWorld().ToMainMenu();
        w.Tap(ButtonPrivacyPath);
        w.Host.Seconds(0.5);
        // Without this, the scrolling check above could pass for English through its branch for
        // short texts.
        Assert.True(Rect(w, PolicyTextPath).rect.Height > Rect(w, PolicyViewPath).rect.Height);
    }

    [Fact]
    public void A_policy_address_the_desktop_cannot_open_is_said_in_a_message()
    {
        const string address = "https://example.org/privacy";
        using var w = new GameWorld().ToMainMenu();
        // The browser still records the attempt but reports failure, which is what leads to the
        // message.
        w.Host.Browser.Opens = false;
        // The link has to be set before the tap; with one present, the built-in pop-up stays
        // closed.
        AdsManager.Instance!.privacyPolicyLink = address;

        w.Tap(ButtonPrivacyPath);
        w.Host.Seconds(0.5);

        Assert.Equal([address], w.Host.Browser.Opened);
        Assert.False(w.Engine.FindByPath(PopUpPrivacyPath)!.activeSelf);
        Assert.True(w.Engine.FindByPath(PopUpPaths.PopUpMessagePath)!.activeSelf);
        Assert.Equal((MenuManager.PageNotOpenedTitle, MenuManager.PageNotOpenedText + "\n" + address),
            (Text(w, PopUpPaths.MessageHeaderPath), Text(w, PopUpPaths.MessageTextPath)));
    }
}
