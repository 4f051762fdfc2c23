using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;
using static ShoeAtelier.Game.Scenes.Splash.SplashScenePaths;

namespace ShoeAtelier.Game.Scenes.Splash;

/// <summary>
/// The first scene of a launch. Besides the splash itself it carries the objects that live for the
/// whole run — the global state holder, the sound manager and the ad manager — so they exist before any menu starts.
/// </summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene, GameSetup setup)
    {
        var content = setup.Content;
        PersistentObjects.Build(scene, setup);

        var canvas = UiKit.Canvas(scene, Canvas);
        UiKit.Picture(UiKit.Fill(canvas, Background), content.Sprite(UiSprites.Background));
        UiKit.Picture(UiKit.Box(canvas, Logo, SplashSceneLayout.Logo), content.Sprite(UiSprites.Logo));
        var track = UiKit.Box(canvas, ProgressHolder, SplashSceneLayout.ProgressTrack);
        UiKit.Picture(track, content.Sprite(UiSprites.ProgressBack));
        UiKit.Picture(UiKit.Fill(track, ProgressBar), content.Sprite(UiSprites.ProgressFill)).fillAmount = 0f;

        scene.CreateRoot(SplashScenePaths.Splash).AddComponent<SplashScene>();
    }
}
