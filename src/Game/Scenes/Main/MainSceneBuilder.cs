/*
 * Assembles the main menu scene in one pass: widgets are created under the canvas that
 * MenuCanvas.Begin returns, and their clicks are wired to the menu manager it carries. Pop-ups
 * come after the menu because their builders need the shared holder, and the gallery binds back to
 * a menu button. MenuCanvas.Finish closes the pass once everything is in place.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Main.Panels;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Main.MainScenePaths;

namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>The main menu: the title, a shoe, the two mode buttons, "My shoes", the audio switch and a native ad.</summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene, GameSetup setup)
    {
        var content = setup.Content;
        var canvas = MenuCanvas.Begin(scene, setup);

        var mainMenu = MainMenuBuilder.Build(canvas.MenuHolder, content);
        BindModeButton(mainMenu.Design, GameplayScenePaths.MenuDesign, canvas.Menus);
        BindModeButton(mainMenu.Dream, GameplayScenePaths.MenuDream, canvas.Menus);

        AudioSwitch(canvas.Canvas, content);
        WalletBuilder.Build(canvas.Canvas, MainSceneLayout.Wallet, content, canvas.Menus);
        PrivacyButton(canvas.Canvas, content, canvas.Menus);
        NativeAdSlotBuilder.Build(canvas.Canvas, NativeAd, MainSceneLayout.NativeAd, content, posid: "main", index: 0);

        var popUps = PopUpsBuilder.Build(canvas, content);
        popUps.DialogYes.onClick.AddListener(canvas.Menus.GoToDreamMode);
        // The manager keeps a reference to this pop-up and the next, so both are assigned before
        // Finish runs.
        canvas.Menus.ratePopUp = RatePopUpBuilder.Build(popUps.Holder, canvas.Menus, content);
        canvas.Menus.privacyPopUp = PrivacyPopUpBuilder.Build(popUps.Holder, canvas.Menus, content);
        DailyRewardBuilder.Build(scene, popUps.Holder, content);
        // The gallery is built here, once, as the argument is evaluated; a click only runs
        // OpenGallery on that instance.
        mainMenu.MyShoes.onClick.AddListener(GalleryBuilder.Build(scene, popUps.Holder, canvas.Menus, content).OpenGallery);

        MenuCanvas.Finish(scene, canvas, setup);
    }

    /// <summary>
    /// The mode is a menu name from the gameplay scene's paths, since that scene opens the menu
    /// named by the chosen mode.
    /// </summary>
    private static void BindModeButton(Button button, string mode, MenuManager menus) => button.onClick.AddListener(() =>
    {
        // Must precede the load, or the gameplay scene could start with the previous choice.
        menus.GameModeUpdate(mode);
        menus.LoadSceneWithTransition(GameSceneNames.GameplayScene);
    });

    /// <summary>
    /// With no face and a clear colour only the label shows, yet the invisible picture still
    /// catches taps across the whole box.
    /// </summary>
    private static void PrivacyButton(GameObject canvas, GameContent content, MenuManager menus) =>
        UiKit.TextButton(UiKit.Box(canvas, ButtonPrivacy, MainSceneLayout.ButtonPrivacy), face: null, menus.OpenPrivacyPolicyLink,
            PrivacyTexts.Title, content.Font, UiKit.SmallSize, LookColours.Plum, color: Color.Clear);

    private static void AudioSwitch(GameObject canvas, GameContent content)
    {
        var go = UiKit.Box(canvas, AudioButton, MainSceneLayout.AudioButton);
        var audioSwitch = UiKit.Button(go, content.Sprite(UiSprites.ButtonRound), onClick: null);
        // Bound after creation because the handler lives on a component of the button's own
        // object; the kit's click sound listener therefore runs first.
        audioSwitch.onClick.AddListener(go.AddComponent<SoundSettings>().AudioOnOff);
        UiKit.Picture(UiKit.Box(go, AudioIcon, UiKit.Centre, default, MainSceneLayout.AudioIconSize), content.Sprite(UiSprites.SoundOn));
        var mark = UiKit.Picture(UiKit.Box(go, AudioMark, UiKit.Centre, default, MainSceneLayout.AudioIconSize), content.Sprite(UiSprites.SoundOffMark));
        // Only the image is disabled; its object stays active over the icon.
        mark.enabled = false;
    }
}
