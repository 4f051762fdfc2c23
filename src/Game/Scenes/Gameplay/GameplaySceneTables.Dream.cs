using ShoeAtelier.Game.Content;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>The dream mode's part carousels, top to bottom; a heel brings its own platform.</summary>
internal static partial class GameplaySceneTables
{
    public readonly record struct DreamPart(string Carousel, ShoePartKind Kind, ShoePartKind? Companion, string Icon);

    /// <summary>In the order the verdict compares them with the dream shoe.</summary>
    public static readonly DreamPart[] DreamParts =
    [
        new(GameplayScenePaths.HeelCarousel, ShoePartKind.Heel, ShoePartKind.Platform, UiSprites.IconHeel),
        new(GameplayScenePaths.TopCarousel, ShoePartKind.Top, null, UiSprites.IconTop),
        new(GameplayScenePaths.DecoCarousel, ShoePartKind.Deco, null, UiSprites.IconDeco),
    ];

    /// <summary>The kinds the dream shoe is made of, back to front.</summary>
    public static readonly ShoePartKind[] DreamShoeKinds = [ShoePartKind.Heel, ShoePartKind.Platform, ShoePartKind.Top, ShoePartKind.Deco];
}
