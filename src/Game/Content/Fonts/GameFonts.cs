using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Content.Fonts;

/// <summary>
/// The shipped font, Noto Sans CJK SC cut down to the characters the game can show (see
/// make-font-subset beside this file), in two weights. The files are resources of this assembly,
/// used where the loaded assembly holds them: the two 1.5 MB files are in memory once.
/// </summary>
public static class GameFonts
{
    public const string RegularName = "NotoSansSC-Subset-Regular";
    public const string BoldName = "NotoSansSC-Subset-Bold";

    /// <summary>
    /// The font's ascent to descent, in ems. Our text sizes count that whole span (as raylib
    /// does), so a text of size N has letters of an N / 1.448 em font: the look's em sizes are
    /// this much larger in our units.
    /// </summary>
    public const float LinePerEm = 1.448f;

    /// <summary>Reads both weights from the assembly's resources.</summary>
    public static (FontHandle Regular, FontHandle Bold) Load() =>
        (new FontHandle(RegularName, ReadResource(RegularName)), new FontHandle(BoldName, ReadResource(BoldName), bold: true));

    private static ReadOnlyMemory<byte> ReadResource(string fontName)
    {
        var resource = $"ShoeAtelier.Fonts.{fontName}.otf";
        using var stream = typeof(GameFonts).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"font resource \"{resource}\" is missing from {typeof(GameFonts).Assembly.GetName().Name}");
        if (stream is UnmanagedMemoryStream mapped) return Resource(mapped);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The bytes of a resource where the loaded assembly holds them, for the life of the process.</summary>
    private static unsafe ReadOnlyMemory<byte> Resource(UnmanagedMemoryStream stream) =>
        new UnmanagedMemory<byte>(stream.PositionPointer, checked((int)stream.Length)).Memory;
}
