using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// The first scene of a launch. Besides the splash itself it carries the objects that live for the
/// whole run — the global state holder, the sound manager and the ad manager — so they exist before any menu starts.
/// </summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene, GameSetup setup)
    {
        var content = setup.Content;
        scene.CreateRoot(nameof(GlobalVariables)).AddComponent<GlobalVariables>();
        SoundManagerObject.Build(scene, content.Sound);
        AdManagerObject.Build(scene, setup.Ads);

        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Picture(UiKit.Fill(canvas, "Background"), content.Sprite(UiSprites.Background));
        UiKit.Picture(UiKit.Box(canvas, "Logo", UiKit.Centre, new Vector2(0f, 120f), new Vector2(440f, 150f)), content.Sprite(UiSprites.Logo));
        var track = UiKit.Box(canvas, "ProgressHolder", UiKit.Centre, new Vector2(0f, -240f), new Vector2(360f, 28f));
        UiKit.Picture(track, content.Sprite(UiSprites.ProgressBack));
        UiKit.Picture(UiKit.Fill(track, SplashScene.ProgressBarName), content.Sprite(UiSprites.ProgressFill)).fillAmount = 0f;

        scene.CreateRoot("Splash").AddComponent<SplashScene>();
    }
}
