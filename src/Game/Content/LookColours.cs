using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Content;

/// <summary>
/// The interface colours of the game's look, in one place for the art, the scenes and the
/// desktop's ad layer. The design palette's ten colours are the shoe's, not these.
/// </summary>
public static class LookColours
{
    public const string BlushHex = "#FDE8F0";
    public const string LilacHex = "#EBDDF7";
    public const string RaspberryHex = "#E0457B";
    public const string PlumHex = "#7A4A9E";
    public const string GoldHex = "#F5B83D";
    public const string InkHex = "#3A2540";

    public static readonly Color Blush = Color.FromHex(BlushHex);
    public static readonly Color Lilac = Color.FromHex(LilacHex);
    public static readonly Color Raspberry = Color.FromHex(RaspberryHex);
    public static readonly Color Plum = Color.FromHex(PlumHex);
    public static readonly Color Gold = Color.FromHex(GoldHex);
    public static readonly Color Ink = Color.FromHex(InkHex);
}
