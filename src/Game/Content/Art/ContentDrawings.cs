using SkiaSharp;

namespace ShoeAtelier.Game.Content.Art;

/// <summary>What goes into one atlas: its name, its pictures, and whether item cells show its sprites cut to their ink.</summary>
internal sealed record AtlasPlan(string Name, IReadOnlyList<SpriteDrawing> Drawings, bool ItemIcons);

/// <summary>
/// Every atlas of the game in the order a launch needs them: what the splash draws first (a small
/// atlas of its own), then the interface, then the shoe parts.
/// </summary>
internal static class ContentDrawings
{
    public const string SplashAtlasName = "Splash";
    public const string ChineseAtlasName = UiSprites.AtlasName + "Chinese";

    public static IReadOnlyList<AtlasPlan> Plans(SKTypeface bold)
    {
        SpriteDrawing[] chrome = [.. UiChromeArt.Drawings(), .. UiIconArt.Drawings(bold)];
        var plans = new List<AtlasPlan>
        {
            new(SplashAtlasName, [.. chrome.Where(d => UiSprites.OnSplash.Contains(d.Name))], ItemIcons: false),
            new(ChineseAtlasName, [UiIconArt.ChineseLogo(bold)], ItemIcons: false),
            new(UiSprites.AtlasName, [.. chrome.Where(d => !UiSprites.OnSplash.Contains(d.Name))], ItemIcons: false),
        };
        foreach (var kind in Enum.GetValues<ShoePartKind>()) plans.Add(new(ShoeItems.AtlasName(kind), PartDrawings(kind), ItemIcons: true));
        return plans;
    }

    internal static IReadOnlyList<SpriteDrawing> PartDrawings(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Heel => HeelArt.Drawings(),
        ShoePartKind.Platform => PlatformArt.Drawings(),
        ShoePartKind.Top => TopArt.Drawings(),
        ShoePartKind.Deco => DecoArt.Drawings(),
        ShoePartKind.Sock => SockArt.Drawings(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
