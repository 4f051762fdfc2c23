using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using static ShoeAtelier.Game.Scenes.Gameplay.GameplayScenePaths;

namespace ShoeAtelier.Game.Scenes.Gameplay.Panels;

/// <summary>
/// The tutorials' hand: a point on the canvas that the controller moves, the hand picture on its
/// child 0 with the fingertip on that point (bobbing gently while it waits), and the scene's
/// camera that places it.
/// </summary>
internal static class TutorialHandBuilder
{
    public const float BobDistance = 8f;
    public const float BobSeconds = 0.8f;

    public static TutorialController Build(Scene scene, GameObject canvas, GameContent content)
    {
        var camera = scene.CreateRoot(Camera);
        camera.AddComponent<Platform.UI.Camera>();

        var hand = UiKit.Box(canvas, TutorialHand, UiKit.Centre, default, default);
        var sprite = content.Sprite(UiSprites.Hand);
        var picture = UiKit.Box(hand, HandPicture, UiKit.Centre, default, GameplaySceneLayout.HandSize);
        UiKit.Rect(picture).pivot = sprite.Pivot;
        UiKit.Picture(picture, sprite);
        picture.AddComponent<Animator>().controller = Bob();

        var tutorial = hand.AddComponent<TutorialController>();
        tutorial.cam = camera;
        return tutorial;
    }

    private static AnimatorController Bob()
    {
        var bob = new AnimationClip("HandBob", loop: true);
        bob.Track(AnimatedProperty.AnchoredOffset).Key(0f, Vector2.Zero).Key(BobSeconds / 2, new Vector2(0f, -BobDistance), Ease.EaseOut)
            .Key(BobSeconds, Vector2.Zero, Ease.EaseIn);
        return new AnimatorController("Hand").AddState("Bob", bob);
    }
}
