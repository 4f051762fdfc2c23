using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.DevTools;

/// <summary>
/// The frame-rate label in the top-left corner, on a canvas of its own. The desktop builds it on
/// the engine's overlay, above the game and apart from its scenes, so no look-up or scene load of
/// the game meets it; hiding the object stops the counting too.
/// </summary>
public static class FpsCounterObject
{
    public const string ObjectName = "FPS";

    /// <summary>Over the game and its ads; the host's own overlay canvas is at 30000.</summary>
    public const int SortingOrder = 29000;

    public static readonly Place Corner = new(UiKit.TopLeft, new Vector2(UiKit.Margin + 80f, -UiKit.Margin - 18f), new Vector2(160f, 36f));

    public static GameObject Build(Scene scene, FontHandle font, bool shown)
    {
        var root = scene.CreateRoot(ObjectName);
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var label = UiKit.Box(root, "Label", Corner);
        UiKit.Picture(UiKit.Fill(label, "Backdrop"), null, LookColours.Ink.WithAlpha(0.8f));
        var text = UiKit.Label(UiKit.Fill(label, "Text"), "", font, UiKit.BodySize, Color.White);
        text.gameObject.AddComponent<FPS_Counter>();
        root.SetActive(shown);
        return root;
    }
}
