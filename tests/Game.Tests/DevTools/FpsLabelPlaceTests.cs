/*
 * Opens the game on each of four screens, adds the frame-rate label to the overlay scene and
 * checks that the label's rectangle overlaps no button or scroll area there. Each theory value is
 * either a scene name or the path of a main-menu button, which is tapped to reach the gameplay
 * scene. Collect then walks the object trees of the active and the persistent scene and lists the
 * paths of covered controls, so that a failure names them.
 */
using ShoeAtelier.Game.DevTools;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.DevTools;

/// <summary>The frame-rate label, shown over every screen, lies over none of their controls.</summary>
[Collection("Game statics")]
public sealed class FpsLabelPlaceTests
{
    [Theory]
    [InlineData(GameSceneNames.MainScene)]
    [InlineData(MainScenePaths.ButtonDesignPath)]
    [InlineData(MainScenePaths.ButtonDreamPath)]
    [InlineData(GameSceneNames.AdTest)]
    public void The_fps_label_covers_no_control_of_the_screen(string screen)
    {
        using var world = new GameWorld();
        if (screen == GameSceneNames.AdTest) world.Engine.StartWith(GameSceneNames.AdTest);
        else world.ToMainMenu();
        if (screen.Contains('/'))
        {
            world.Tap(screen);
            world.RunUntilScene(GameSceneNames.GameplayScene);
        }
        var fps = FpsCounterObject.Build(world.Engine.Scenes.overlayScene, font: null, shown: true);
        world.Host.Seconds(1.5f);

        var label = ((RectTransform)fps.transform.GetChild(0)).worldRect;
        var covered = new List<string>();
        foreach (var scene in new[] { world.Engine.Scenes.activeScene!, world.Engine.Scenes.persistentScene })
            foreach (var root in scene.GetRootGameObjects())
                Collect(root.transform, label, covered);
        Assert.Empty(covered);
    }

    private static void Collect(Transform t, Rect label, List<string> covered)
    {
        // Leaving here skips the whole branch, so the controls of a closed pop-up do not count.
        if (!t.gameObject.activeInHierarchy) return;
        if (t is RectTransform rt && (t.gameObject.GetComponent<Button>() is not null || t.gameObject.GetComponent<ScrollRect>() is not null))
        {
            var r = rt.worldRect;
            // The comparisons are strict: a control that only touches the label's edge is not
            // covered.
            if (r.X < label.XMax && r.XMax > label.X && r.Y < label.YMax && r.YMax > label.Y) covered.Add(t.gameObject.GetPath());
        }
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), label, covered);
    }
}
