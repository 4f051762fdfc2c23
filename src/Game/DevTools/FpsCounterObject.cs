using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.DevTools;

/// <summary>
/// The frame-rate label in the top-left corner, on a canvas of its own, inside the screen's margin. The desktop builds it on
/// the engine's overlay, above the game and apart from its scenes, so no look-up or scene load of
/// the game meets it; hiding the object stops the counting too.
/// </summary>
public static class FpsCounterObject
{
    public const string ObjectName = "FPS";

    /// <summary>Over the game and its ads; the host's own overlay canvas is at 30000.</summary>
    public const int SortingOrder = 29000;

    /// <summary>
    /// In the top-left corner of the screen's safe margin, which no control of any screen enters:
    /// over the back button or the coin box it would take the taps meant for them, and hide them.
    /// </summary>
    public static readonly Place Corner = new(UiKit.TopLeft, new Vector2(Width / 2f, -UiKit.Margin / 2f), new Vector2(Width, UiKit.Margin));

    private const float Width = 132f;

    /// <summary>A line as high as the margin, so the label fits inside it.</summary>
    private const int TextSize = (int)UiKit.Margin;

    public static GameObject Build(Scene scene, FontHandle font, bool shown)
    {
        var root = scene.CreateRoot(ObjectName);
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var label = UiKit.Box(root, "Label", Corner);
        UiKit.Picture(UiKit.Fill(label, "Backdrop"), null, LookColours.Ink.WithAlpha(0.8f));
        var text = UiKit.Label(UiKit.Fill(label, "Text"), "", font, TextSize, Color.White);
        text.gameObject.AddComponent<FPS_Counter>();
        root.SetActive(shown);
        return root;
    }
}
