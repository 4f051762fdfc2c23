using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gallery;

/// <summary>
/// The scrolling grid of kept designs. However many there are, only the few cells near the view
/// exist: as the grid scrolls, the cells that leave at one edge come back at the other, dressed as
/// the designs that arrive there, so a thousand designs cost what a dozen do and a steady frame
/// allocates nothing. A design keeps its cell for as long as it stays near the view, and the cells
/// stand in the strip in the order of their designs: the keyboard's focus, which scrolls the list
/// to show the cell it moves to, then stays on that design and Tab goes on to the next one.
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
    /// <summary>The design each cell shows, -1 for none.</summary>
    private int[] _shown = Array.Empty<int>();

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
        if (_shown.Length != cells.Length) _shown = new int[cells.Length];
        Array.Fill(_shown, -1);
        _firstRow = -1;
        Bind(FirstRowBound());
    }

    /// <summary>The design cell <paramref name="cell"/> (an index into <see cref="cells"/>) shows, or null.</summary>
    public KeptDesign? DesignIn(int cell) =>
        (uint)cell < (uint)_shown.Length && (uint)_shown[cell] < (uint)_designs.Count ? _designs[_shown[cell]] : null;

    protected override void Update()
    {
        int first = FirstRowBound();
        if (first != _firstRow) Bind(first);
    }

    /// <summary>The row above the first one in view is bound too, so Shift+Tab has a design to go back to.</summary>
    private int FirstRowBound() => content is null ? 0 : Math.Max(0, (int)MathF.Floor(content.anchoredPosition.Y / RowPitch) - 1);

    /// <summary>
    /// Design i goes to cell i modulo the cell count: a design that stays bound keeps its cell, so
    /// only the cells of the rows that came into the window are dressed again. The cells are set in
    /// the strip in their designs' order, which is the order the focus walks.
    /// </summary>
    private void Bind(int firstRow)
    {
        if (_shown.Length != cells.Length) return;
        _firstRow = firstRow;
        int first = firstRow * columns, count = cells.Length;
        for (int k = 0; k < count; k++)
        {
            int index = first + k, c = index % count;
            var cell = cells[c]!;
            if (cell.GetSiblingIndex() != k) cell.SetSiblingIndex(k);
            bool shows = index < _designs.Count;
            if (cell.gameObject.activeSelf != shows) cell.gameObject.SetActive(shows);
            if (!shows) _shown[c] = -1;
            if (!shows || _shown[c] == index) continue;
            _shown[c] = index;
            int row = index / columns, column = index % columns;
            cell.anchoredPosition = new Vector2(column * (cellSize.X + spacing) + cellSize.X / 2, -(row * RowPitch + cellSize.Y / 2));
            ShoeDressing.Dress(cellParts[c], pictures, _designs[index].Look);
        }
    }
}
