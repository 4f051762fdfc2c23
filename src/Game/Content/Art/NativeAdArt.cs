using SkiaSharp;
using static ShoeAtelier.Game.Content.Art.UiPainter;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>
/// The desktop host's own native ad, "Shoe Boutique", as the pictures an ad server would send: a
/// wide card with a big heel on it, the advertiser's round logo, and the face of the ad's button.
/// Drawn at twice the size they are shown at. No words on them, so one set serves both markets.
/// </summary>
internal static class NativeAdArt
{
    public static IEnumerable<SpriteDrawing> Drawings()
    {
        yield return new SpriteDrawing(StreamingAssetPictures.AdPicture, 984, 176, Card);
        yield return new SpriteDrawing(StreamingAssetPictures.AdLogo, 112, 112, Logo);
        yield return new SpriteDrawing(StreamingAssetPictures.ButtonFace, 336, 104, ButtonFace);
    }

    private static void Card(SKCanvas c)
    {
        using var card = RoundRect(0, 0, 984, 176, 32);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(984, 0), [Blush, Lilac], SKShaderTileMode.Clamp),
        };
        c.DrawPath(card, paint);
        // the heel rests on the card's lower edge, between the logo and the button
        c.Save();
        c.Translate(300, -36);
        c.Scale(3.2f);
        Fill(c, UiIconArt.HeelGlyph, Raspberry, Darken(Raspberry, 0.35f), 1.2f);
        c.Restore();
        foreach (var (x, y, r) in new[] { (560f, 44f, 10f), (600f, 118f, 6f), (250f, 52f, 7f) }) Fill(c, Circle(x, y, r), Gold);
    }

    private static void Logo(SKCanvas c)
    {
        using var disc = Circle(56, 56, 52);
        Fill(c, disc, Plum, SKColors.White, 4);
        c.Save();
        c.Translate(24, 22);
        Fill(c, UiIconArt.HeelGlyph, SKColors.White);
        c.Restore();
    }

    private static void ButtonFace(SKCanvas c)
    {
        using var face = RoundRect(4, 4, 328, 96, 48);
        Fill(c, face, Raspberry, Darken(Raspberry, 0.2f), 3);
        Gloss(c, face);
    }
}
