using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Palette;

/// <summary>
/// Colours the shoe part it sits on: each operation replaces the tint of the part's image with one
/// of the ten palette colours, fully opaque. Nothing is saved; the colour lasts as long as the part.
/// </summary>
public sealed class Polish : Behaviour
{
    /// <summary>The ten colours in palette order, each with its operation, for the palette's buttons to bind.</summary>
    public static readonly IReadOnlyList<(string Name, Color Color, Action<Polish> Apply)> Colours =
    [
        (nameof(PolishMagenta), new Color(0.988f, 0f, 0.638f), p => p.PolishMagenta()),
        (nameof(PolishPurple), new Color(0.843f, 0.008f, 0.996f), p => p.PolishPurple()),
        (nameof(PolishPink), new Color(0.988f, 0.6f, 0.859f), p => p.PolishPink()),
        (nameof(PolishBlue), new Color(0f, 0.12f, 0.98f), p => p.PolishBlue()),
        (nameof(PolishSky), new Color(0.314f, 0.729f, 0.988f), p => p.PolishSky()),
        (nameof(PolishCyan), new Color(0.008f, 0.996f, 0.843f), p => p.PolishCyan()),
        (nameof(PolishGreen), new Color(0f, 0.796f, 0.153f), p => p.PolishGreen()),
        (nameof(PolishYellow), new Color(0.996f, 0.941f, 0.008f), p => p.PolishYellow()),
        (nameof(PolishOrange), new Color(0.996f, 0.616f, 0.008f), p => p.PolishOrange()),
        (nameof(PolishRed), new Color(0.894f, 0f, 0f), p => p.PolishRed()),
    ];

    /// <summary>The colour's own name, without its operation's prefix: "Magenta" for the first.</summary>
    public static string ColourName(int colour) => Colours[colour].Name["Polish".Length..];

    public void PolishMagenta() => Apply(0);
    public void PolishPurple() => Apply(1);
    public void PolishPink() => Apply(2);
    public void PolishBlue() => Apply(3);
    public void PolishSky() => Apply(4);
    public void PolishCyan() => Apply(5);
    public void PolishGreen() => Apply(6);
    public void PolishYellow() => Apply(7);
    public void PolishOrange() => Apply(8);
    public void PolishRed() => Apply(9);

    private void Apply(int colour)
    {
        var image = gameObject.GetComponent<Image>();
        if (image is null) Log.Write($"\"{gameObject.GetPath()}\" has no image to polish");
        else image.color = Colours[colour].Color;
    }
}
