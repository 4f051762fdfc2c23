using System.Buffers.Binary;
using Raylib_cs;
using ShoeAtelier.Platform.Downloads;
using Texture = ShoeAtelier.Platform.Graphics.Texture;

namespace ShoeAtelier.Desktop.Imaging;

/// <summary>
/// Decodes downloaded pictures on the download's own thread: PNG (the native ad slot's own
/// pictures are PNG files) through raylib's decoder, which the window has loaded anyway; any other
/// format through <see cref="SkiaImageDecoder"/>, whose library and heap (about 4 MiB resident)
/// are loaded only once such a picture comes.
/// </summary>
public sealed class PictureDecoder : IImageDecoder
{
    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    const int PngHeaderEnd = 24;   // signature, the header chunk's length and type, width, height

    readonly SkiaImageDecoder _others = new();

    public Texture Decode(string name, byte[] encoded)
    {
        if (encoded.Length < PngHeaderEnd || !encoded.AsSpan().StartsWith(PngSignature)) return _others.Decode(name, encoded);
        var width = BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(20));
        if (width <= 0 || height <= 0 || width > SkiaImageDecoder.MaxSide || height > SkiaImageDecoder.MaxSide)
            throw new InvalidDataException($"\"{name}\" is {width}x{height} pixels; at most {SkiaImageDecoder.MaxSide}x{SkiaImageDecoder.MaxSide} is accepted");
        var image = Raylib.LoadImageFromMemory(".png", encoded);
        if (!Raylib.IsImageValid(image)) throw new InvalidDataException($"\"{name}\" could not be decoded as a PNG picture");
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            unsafe
            {
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            }
            return new Texture(name, image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
