using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gallery;

/// <summary>
/// The scrolling grid of kept designs. However many there are, only the few cells in view exist:
/// as the grid scrolls, the cells that leave at one edge come back at the other, dressed as the
/// designs that arrive there, so a thousand designs cost what a dozen do and a steady frame
/// allocates nothing.
/// </summary>
public sealed class GalleryGrid : Behaviour
{
    // set by the scene builder
    public RectTransform? content;
    public RectTransform?[] cells = Array.Empty<RectTransform>();
    /// <summary>Each cell's shoe images by kind.</summary>
    public Image?[][] cellParts = Array.Empty<Image?[]>();
    public IReadOnlyList<Sprite>[] pictures = Array.Empty<IReadOnlyList<Sprite>>();
    public int columns = 1;
    public Vector2 cellSize;
    public float spacing;

    private IReadOnlyList<KeptDesign> _designs = Array.Empty<KeptDesign>();
    private int _firstRow = -1;

    public IReadOnlyList<KeptDesign> Designs => _designs;

    private float RowPitch => cellSize.Y + spacing;

    /// <summary>Shows <paramref name="designs"/>; the grid stays where it was scrolled to unless <paramref name="fromTop"/>.</summary>
    public void Show(IReadOnlyList<KeptDesign> designs, bool fromTop)
    {
        _designs = designs;
        if (content is null) return;
        int rows = (designs.Count + columns - 1) / columns;
        content.sizeDelta = new Vector2(content.sizeDelta.X, Math.Max(0f, rows * RowPitch - spacing));
        if (fromTop) content.anchoredPosition = new Vector2(content.anchoredPosition.X, 0f);
        _firstRow = -1;
        Bind(FirstRowInView());
    }

    /// <summary>The design cell <paramref name="cell"/> (an index into <see cref="cells"/>) shows, or null.</summary>
    public KeptDesign? DesignIn(int cell)
    {
        int index = Math.Max(_firstRow, 0) * columns + cell;
        return (uint)index < (uint)_designs.Count ? _designs[index] : null;
    }

    protected override void Update()
    {
        int first = FirstRowInView();
        if (first != _firstRow) Bind(first);
    }

    private int FirstRowInView() => content is null ? 0 : Math.Max(0, (int)MathF.Floor(content.anchoredPosition.Y / RowPitch));

    private void Bind(int firstRow)
    {
        _firstRow = firstRow;
        for (int c = 0; c < cells.Length; c++)
        {
            var cell = cells[c]!;
            int index = firstRow * columns + c;
            bool shows = index < _designs.Count;
            if (cell.gameObject.activeSelf != shows) cell.gameObject.SetActive(shows);
            if (!shows) continue;
            int row = index / columns, column = index % columns;
            cell.anchoredPosition = new Vector2(column * (cellSize.X + spacing) + cellSize.X / 2, -(row * RowPitch + cellSize.Y / 2));
            ShoeDressing.Dress(cellParts[c], pictures, _designs[index].Look);
        }
    }
}
