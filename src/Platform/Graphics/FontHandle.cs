namespace ShoeAtelier.Platform.Graphics;

/// <summary>
/// A font as the engine knows it: a name and the font file's bytes. The renderer turns it into
/// a glyph atlas; the engine never rasterises text itself.
/// </summary>
public sealed class FontHandle
{
    public FontHandle(string name, ReadOnlyMemory<byte> fileData, bool bold = false)
    {
        Name = name;
        FileData = fileData;
        Bold = bold;
    }

    public string Name { get; }
    public ReadOnlyMemory<byte> FileData { get; }
    public bool Bold { get; }

    public override string ToString() => $"Font({Name})";
}
