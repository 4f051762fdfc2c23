using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Tests.Content;

/// <summary>Builds the content once for all content tests; it is read-only afterwards.</summary>
public sealed class ContentFixture
{
    public GameContent Content { get; } = GameContent.Build();

    /// <summary>Alpha of a pixel of a sprite, in sprite coordinates from its top-left corner; 0 outside it.</summary>
    public static byte Alpha(Sprite sprite, int x, int y) =>
        x < 0 || y < 0 || x >= sprite.TextureRect.Width || y >= sprite.TextureRect.Height ? (byte)0 : Pixel(sprite, x, y)[3];

    public static ReadOnlySpan<byte> Pixel(Sprite sprite, int x, int y)
    {
        var texture = sprite.Texture!;
        var px = (int)sprite.TextureRect.X + x;
        var py = (int)sprite.TextureRect.Y + y;
        return texture.Pixels.AsSpan((py * texture.Width + px) * 4, 4);
    }
}

[CollectionDefinition(Name)]
public sealed class ContentCollection : ICollectionFixture<ContentFixture>
{
    public const string Name = "Content";
}
