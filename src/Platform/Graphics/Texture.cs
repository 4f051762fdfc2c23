namespace ShoeAtelier.Platform.Graphics;

/// <summary>
/// A picture in memory: RGBA8 pixels, rows from the top. The renderer uploads it once and
/// uploads it again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture \"{name}\" has no area ({width}x{height})");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"texture \"{name}\": {pixels.Length} bytes for {width}x{height} RGBA pixels", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA8, straight alpha, top row first; null for a texture whose pixels are not held here.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Grows each time the pixels are replaced.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Lives for the whole run (the game's generated art). A renderer may keep its own copy of
    /// such a texture for good and let go of <see cref="Pixels"/> (<see cref="ReleasePixels"/>).
    /// </summary>
    public bool Permanent { get; init; }

    /// <summary>Drops the pixels once the renderer holds its own copy; they cannot be read afterwards.</summary>
    public void ReleasePixels() => Pixels = null;

    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4) throw new ArgumentException($"texture \"{Name}\": wrong pixel count", nameof(pixels));
        Pixels = pixels;
        Version++;
    }

    public override string ToString() => $"Texture({Name}, {Width}x{Height})";
}
