using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Kit;

/// <summary>
/// A row that shows one item cell at a time between two arrows: drag it or tap an arrow and it
/// glides to the next cell, the cell in the middle drawn at full size.
/// <code>
/// name                       the row
///   ButtonPrevious / Arrow   a tap area with its chevron; the carousel fades the chevron at the first cell
///   ScrollView               the viewport, one cell wide, with the scroll rect
///     Content                the row of cells, with the grid and the carousel
///       &lt;item name&gt; / Picture
///   ButtonNext / Arrow
/// </code>
/// The arrows' buttons sit on the tap areas, not on the chevrons the carousel fades, so whoever
/// locks the buttons (a tutorial) keeps them locked.
/// </summary>
internal static class Carousel
{
    public const string ScrollView = "ScrollView";
    public const string Content = "Content";
    public const string ButtonPrevious = "ButtonPrevious";
    public const string ButtonNext = "ButtonNext";
    public const string Arrow = "Arrow";
    public const string Picture = "Picture";

    public static readonly Vector2 CellSize = new(112f, 112f);
    public const float Spacing = 24f;
    public const float GlideFraction = 0.2f;
    public const float UnfocusedScale = 0.8f;
    public static readonly Vector2 ArrowSize = new(64f, 64f);
    public const float ArrowGap = 16f;

    /// <summary>The width of the row: the two arrows, their gaps and one cell.</summary>
    public static float Width => CellSize.X + 2f * (ArrowGap + ArrowSize.X);

    public readonly record struct Handles(GameObject Row, ScrollRectSnapController Controller, Button Previous, Button Next);

    /// <summary>One cell per picture (tinted <paramref name="tint"/>), named by the picture, in order; the row's centre sits <paramref name="offset"/> from the anchor.</summary>
    public static Handles Build(GameObject parent, string name, Vector2 anchor, Vector2 offset, IReadOnlyList<Sprite> pictures, Color tint, GameContent content)
    {
        var row = UiKit.Box(parent, name, anchor, offset, new Vector2(Width, CellSize.Y));

        var viewport = UiKit.Box(row, ScrollView, UiKit.Centre, Vector2.Zero, CellSize);
        var scroll = viewport.AddComponent<ScrollRect>();
        var cells = UiKit.Box(viewport, Content, UiKit.Centre, Vector2.Zero, CellSize);
        scroll.content = UiKit.Rect(cells);
        // A clear face over the viewport, so a drag that starts between cells still moves the row.
        UiKit.Picture(viewport, null, Color.Clear, raycastTarget: true);
        var grid = cells.AddComponent<GridLayoutGroup>();
        grid.cellSize = CellSize;
        foreach (var picture in pictures)
        {
            var cell = UiKit.Box(cells, picture.Name, UiKit.Centre, Vector2.Zero, CellSize);
            UiKit.Picture(cell, content.Sprite(UiSprites.ItemCell));
            var inner = UiKit.Box(cell, Picture, UiKit.Centre, Vector2.Zero, CellSize * 0.8f);
            UiKit.Picture(inner, picture, tint).preserveAspect = true;
        }

        var carousel = cells.AddComponent<ScrollRectSnapController>();
        carousel.horizontalList = true;
        carousel.spacing = Spacing;
        carousel.lerpingSpeed = GlideFraction;
        carousel.focusedElementScale = 1f;
        carousel.unfocusedElementsScale = UnfocusedScale;

        float arrowX = CellSize.X / 2f + ArrowGap + ArrowSize.X / 2f;
        var previous = ArrowButton(row, ButtonPrevious, -arrowX, content.Sprite(UiSprites.ArrowLeft), carousel.BackwardButtonPressed);
        var next = ArrowButton(row, ButtonNext, arrowX, content.Sprite(UiSprites.ArrowRight), carousel.ForwardButtonPressed);
        carousel.backwardButton = previous.targetGraphic!.gameObject;
        carousel.forwardButton = next.targetGraphic!.gameObject;
        // the keyboard's focus takes the row as one: left and right turn it
        var focus = row.AddComponent<FocusRow>();
        focus.previous = previous;
        focus.next = next;
        return new Handles(row, carousel, previous, next);
    }

    private static Button ArrowButton(GameObject row, string name, float x, Sprite chevron, Action onClick)
    {
        var area = UiKit.Box(row, name, UiKit.Centre, new Vector2(x, 0f), ArrowSize);
        // the arrow sounds in the item it turns to the middle, a glide later: no click on top of that
        var button = UiKit.Button(area, null, onClick, Color.Clear, clicks: false);
        button.targetGraphic = UiKit.Picture(UiKit.Fill(area, Arrow), chevron);
        return button;
    }
}
