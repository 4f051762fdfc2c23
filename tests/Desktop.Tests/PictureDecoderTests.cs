/*
 * Feeds PictureDecoder bytes made on the spot and checks what comes back. Encoded paints a
 * two-colour bitmap and lets SkiaSharp compress it; the tests pass the result on whole, too wide
 * or cut short, and once pass bytes that are no picture. A good picture must keep its size and
 * first pixel, while the others must end in an InvalidDataException with a telling message.
 */
using ShoeAtelier.Desktop.Imaging;
using SkiaSharp;

namespace ShoeAtelier.Desktop.Tests;

/// <summary>PNG goes through raylib's decoder, the other formats through SkiaSharp: both give the same straight RGBA, and refuse alike.</summary>
public class PictureDecoderTests
{
    static byte[] Encoded(SKEncodedImageFormat format, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Rows with y below height / 2 are raspberry and the rest blue, so a picture decoded
        // upside down would start with a red of 20 instead of 224.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, y < height / 2 ? new SKColor(224, 69, 123, 255) : new SKColor(20, 30, 200, 255));
        using var data = bitmap.Encode(format, 100);
        return data.ToArray();
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    [InlineData(SKEncodedImageFormat.Webp)]
    public void Pictures_become_rgba_textures_with_the_top_half_first(SKEncodedImageFormat format)
    {
        var texture = new PictureDecoder().Decode("ad", Encoded(format, 16, 16));
        Assert.Equal((16, 16), (texture.Width, texture.Height));
        var top = texture.Pixels!.AsSpan(0, 4);
        Assert.InRange(top[0], 200, 245);   // raspberry, within the lossy formats' error
        Assert.InRange(top[2], 100, 145);
        Assert.Equal(255, top[3]);
    }

    [Fact]
    public void Bytes_that_are_no_picture_are_refused_with_the_name()
    {
        var e = Assert.Throws<InvalidDataException>(() => new PictureDecoder().Decode("banner.png", "<html>not found</html>"u8.ToArray()));
        Assert.Contains("banner.png", e.Message);
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void A_picture_too_large_to_be_an_ad_is_refused_before_decoding(SKEncodedImageFormat format)
    {
        var e = Assert.Throws<InvalidDataException>(() => new PictureDecoder().Decode("huge", Encoded(format, SkiaImageDecoder.MaxSide + 1, 1)));
        Assert.Contains("at most", e.Message);
    }

    [Fact]
    public void A_png_cut_short_after_its_header_is_refused_with_the_name()
    {
        // A PNG opens with an 8-byte signature and a 25-byte header chunk, 33 bytes in all: 40
        // bytes keep the size readable but break off inside the next chunk, before any pixel is
        // complete.
        var cut = Encoded(SKEncodedImageFormat.Png, 16, 16)[..40];
        var e = Assert.Throws<InvalidDataException>(() => new PictureDecoder().Decode("cut.png", cut));
        Assert.Contains("cut.png", e.Message);
    }
}
