using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.AdTestScene.AdTestScenePaths;

namespace ShoeAtelier.Game.Scenes.AdTestScene;

/// <summary>
/// The developer's ad test scene: a button for every call the ad manager makes, the count of test
/// rewards, and a native slot that shows on request. It is a first scene (--ad-test), so it
/// carries the run's kept objects itself, as the splash does.
/// </summary>
public static class AdTestSceneBuilder
{
    /// <summary>The identifier the interstitial-by-id button sends.</summary>
    public const string TestInterstitialId = "home";

    /// <summary>Each button: the panel operation it runs (also its object's name) and its label.</summary>
    public static readonly IReadOnlyList<(string Operation, string Label)> Buttons =
    [
        (nameof(Demo.showBanner), "Show banner"),
        (nameof(Demo.hideBanner), "Hide banner"),
        (nameof(Demo.showInsert), "Interstitial"),
        (nameof(Demo.showInsertid), "Interstitial by id"),
        (nameof(Demo.showInsertSize), "Interstitial, close 50"),
        (nameof(Demo.showInsertVideo), "Full-screen video"),
        (nameof(Demo.showVideo), "Rewarded video"),
        (nameof(Demo.showNative), "Show native icon"),
        (nameof(Demo.hidNative), "Hide native icon"),
        (nameof(Demo.showNativeImg), "Show native image"),
        (nameof(Demo.nativeImageBtnClicked), "Native ad click"),
        (nameof(Demo.onEvent), "Analytics event"),
        (nameof(Demo.slts), "Age reminder"),
        (nameof(Demo.more), "More games"),
        (nameof(Demo.yszc), "Privacy policy"),
        (nameof(Demo.exitgame), "Quit game"),
        (nameof(Demo.enterGameCenter), "Game centre"),
    ];

    public const string TitleText = "Ad test";
    public const string RewardsText = "Test rewards earned:";

    public static void Build(Scene scene, GameSetup setup)
    {
        var content = setup.Content;
        PersistentObjects.Build(scene, setup);

        var canvas = UiKit.Canvas(scene, AdTestScenePaths.Canvas);
        UiKit.Picture(UiKit.Fill(canvas, Background), content.Sprite(UiSprites.Background));
        var panel = UiKit.Fill(canvas, Panel);
        var demo = panel.AddComponent<Demo>();
        UiKit.Label(UiKit.Box(panel, Title, AdTestSceneLayout.Title), TitleText, content.BoldFont, UiKit.TitleSize, LookColours.Ink);
        UiKit.Label(UiKit.Box(panel, RewardsCaption, AdTestSceneLayout.RewardsCaption), RewardsText, content.Font, UiKit.BodySize,
            LookColours.Ink, TextAnchor.MiddleRight);
        demo.goodnum = UiKit.Label(UiKit.Box(panel, Rewards, AdTestSceneLayout.Rewards), "0", content.BoldFont, UiKit.BodySize, LookColours.Plum);

        var menu = UiKit.Box(panel, Menu, AdTestSceneLayout.Menu);
        for (int i = 0; i < Buttons.Count; i++)
        {
            var (operation, label) = Buttons[i];
            var go = UiKit.Box(menu, operation, UiKit.TopLeft, AdTestSceneLayout.ButtonOffset(i), AdTestSceneLayout.ButtonSize);
            UiKit.TextButton(go, content.Sprite(UiSprites.ButtonSecondary), Binding(demo, operation), label, content.BoldFont, UiKit.SmallSize);
        }
        demo.menu = menu;

        var slot = NativeAdSlotBuilder.Build(panel, NativeImage, AdTestSceneLayout.NativeImage, content, posid: "test", index: 0);
        slot.gameObject.SetActive(false);
        demo.nativeImg = slot.gameObject;
    }

    /// <summary>What a button of the panel runs: its operation, by name, as a scene binding would call it.</summary>
    private static Action Binding(Demo demo, string operation) => operation == nameof(Demo.showInsertid)
        ? () => demo.showInsertid(TestInterstitialId)
        : () => demo.engine.SendMessage(demo.gameObject, operation);
}
