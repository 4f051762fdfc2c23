using ShoeAtelier.Game.Content.Art;
using SkiaSharp;

namespace ShoeAtelier.Game.Content;

/// <summary>
/// The pictures the game reads from the streaming-assets folder: the native ad slot's button face,
/// and the picture and logo of the desktop host's own ad. They ship as PNG files beside the
/// executable (src/Desktop/StreamingAssets); <see cref="Paint"/> draws them again, for the test
/// that keeps the shipped files in step with this code and to rewrite them after a change.
/// </summary>
public static class StreamingAssetPictures
{
    /// <summary>The button face; the slot names it without ".png".</summary>
    public const string ButtonFace = "nativebtn";

    public const string AdPicture = "native/boutique";
    public const string AdLogo = "native/boutique-logo";

    public static IReadOnlyList<string> Names => [ButtonFace, AdPicture, AdLogo];

    /// <summary>Each picture as PNG bytes, by its name.</summary>
    public static IReadOnlyDictionary<string, byte[]> Paint()
    {
        var pictures = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var drawing in NativeAdArt.Drawings())
        {
            using var bitmap = new SKBitmap(new SKImageInfo(drawing.Width, drawing.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                drawing.Draw(canvas);
            }
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            pictures[drawing.Name] = data.ToArray();
        }
        return pictures;
    }

    /// <summary>Writes every picture under <paramref name="folder"/> as NAME.png.</summary>
    public static void Write(string folder)
    {
        foreach (var (name, png) in Paint())
        {
            var path = Path.Combine(folder, name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
        }
    }
}
