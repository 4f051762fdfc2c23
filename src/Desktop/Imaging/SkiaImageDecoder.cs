using ShoeAtelier.Platform.Downloads;
using SkiaSharp;
using Texture = ShoeAtelier.Platform.Graphics.Texture;

namespace ShoeAtelier.Desktop.Imaging;

/// <summary>
/// Decodes downloaded pictures (PNG, JPEG, WebP, GIF, BMP) on the download's own thread. SkiaSharp
/// rather than raylib because raylib is built without JPEG, and ad pictures are mostly JPEG.
/// </summary>
public sealed class SkiaImageDecoder : IImageDecoder
{
    /// <summary>Larger pictures are refused: a hostile or broken file must not eat the memory.</summary>
    public const int MaxSide = 4096;

    public Texture Decode(string name, byte[] encoded)
    {
        using var codec = SKCodec.Create(new MemoryStream(encoded, writable: false))
            ?? throw new InvalidDataException($"\"{name}\" is not a picture this game can read");
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
            throw new InvalidDataException($"\"{name}\" is {info.Width}x{info.Height} pixels; at most {MaxSide}x{MaxSide} is accepted");
        var target = new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[target.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var result = codec.GetPixels(target, (nint)p);
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                    throw new InvalidDataException($"\"{name}\" could not be decoded: {result}");
            }
        }
        return new Texture(name, info.Width, info.Height, pixels);
    }
}
