using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// The keyboard's and the pad's focus ring, on a canvas of its own on the engine's overlay, over
/// every scene and under the frame-rate label; it takes no taps, so it never stands between the
/// pointer and what it rings.
/// </summary>
public static class FocusRingObject
{
    public const string ObjectName = "FocusRing";
    public const string RingName = "Ring";

    /// <summary>Over the game and its ads' veils, under the frame-rate label (29000) and the host's overlay (30000).</summary>
    public const int SortingOrder = 28000;

    public static GameObject Build(Scene scene, GameContent content)
    {
        var root = scene.CreateRoot(ObjectName);
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var ring = UiKit.Picture(UiKit.Fill(root, RingName), content.Sprite(UiSprites.FocusRing));
        ring.raycastTarget = false;
        ring.enabled = false;
        var view = ring.gameObject.AddComponent<FocusRingView>();
        view.square = content.Sprite(UiSprites.FocusRing);
        view.round = content.Sprite(UiSprites.FocusRingRound);
        root.SetActive(true);
        return root;
    }
}
