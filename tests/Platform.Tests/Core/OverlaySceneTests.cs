/*
 * Puts one full-screen canvas in the overlay scene and one in each of two game scenes, then checks
 * pointer hits and look-ups. A pause and a scene load follow, after which the overlay must still
 * be there, still updating and still on top. The Counter on the overlay body shows which engine
 * calls got through to it.
 */
using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.Core;

/// <summary>The host's overlay: alive and on top, but out of the game's reach.</summary>
public sealed class OverlaySceneTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates, Pauses;
        protected override void Update() => Updates++;
        protected override void OnApplicationPause(bool paused) => Pauses++;
    }

    /// <summary>
    /// Returns the child with the image, not the root, since that is what the pointer hits. It has
    /// the canvas's reference size, so canvases built here overlap fully.
    /// </summary>
    private static GameObject FullScreenCanvas(Scene scene, string name, int sortingOrder)
    {
        var root = scene.CreateRoot(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var body = root.CreateChild("Body");
        body.AddComponent<RectTransform>().sizeDelta = Canvas.ReferenceSize;
        body.AddComponent<Image>();
        return body;
    }

    [Fact]
    public void Overlay_objects_update_and_take_the_pointer_above_every_scene_but_no_look_up_load_or_pause_reaches_them()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var overlayBody = FullScreenCanvas(engine.Scenes.overlayScene, "Overlay", sortingOrder: 0);
        var counter = overlayBody.AddComponent<Counter>();
        GameObject gameBody = null!;
        // The game canvas has the highest sorting order a short can hold and the overlay has 0, so
        // the overlay can win only by being the overlay.
        engine.Scenes.Register("Game", s => gameBody = FullScreenCanvas(s, "Canvas", sortingOrder: short.MaxValue));
        engine.Scenes.Register("Next", s => FullScreenCanvas(s, "Canvas", sortingOrder: short.MaxValue));
        engine.StartWith("Game");
        host.Frames(2);

        Assert.Same(overlayBody.GetComponent<Image>(), engine.Ui.RaycastAt(new Vector2(270, 480)));
        // Both scenes have an object called "Body", and the look-up must return the one from the
        // game scene.
        Assert.Same(gameBody, engine.Find("Body"));
        Assert.Null(engine.Find("Overlay"));
        Assert.Null(engine.FindByPath("Overlay/Body"));
        Assert.Null(engine.FindObjectOfType<Counter>(includeInactive: true));

        engine.Pause(true);
        engine.Scenes.LoadScene("Next");
        host.Frames(2);

        Assert.True(overlayBody.Exists());
        Assert.Same(engine.Scenes.overlayScene, overlayBody.scene);
        // Two frames before the pause and two after it: overlay updates go on while the game is
        // paused.
        Assert.Equal(4, counter.Updates);
        Assert.Equal(0, counter.Pauses);
        Assert.Same(overlayBody.GetComponent<Image>(), engine.Ui.RaycastAt(new Vector2(270, 480)));
    }
}
