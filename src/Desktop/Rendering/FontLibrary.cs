using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>The atlases of every font the game has used, one per font handle.</summary>
public sealed class FontLibrary(Action<string> log) : IDisposable
{
    /// <summary>Every printable ASCII character: most first texts are made of them.</summary>
    public static readonly string PrintableAscii = string.Concat(Enumerable.Range(' ', '~' - ' ' + 1).Select(c => (char)c));

    // by name: the game and the desktop may each hold their own handle of the same font file
    readonly Dictionary<string, FontAtlas> _atlases = new(StringComparer.Ordinal);

    /// <summary>
    /// The atlas for <paramref name="font"/>, knowing the advances of every codepoint of
    /// <paramref name="text"/>; its texture catches up at the next <see cref="RefreshAll"/>.
    /// </summary>
    public FontAtlas For(FontHandle font, ReadOnlySpan<char> text)
    {
        if (!_atlases.TryGetValue(font.Name, out var atlas))
        {
            atlas = new FontAtlas(font, log);
            _atlases.Add(font.Name, atlas);
        }
        atlas.Require(text);
        return atlas;
    }

    /// <summary>Packs the atlases that learnt new codepoints; needs no GPU, so any thread may call it while none draws.</summary>
    public void PackAll()
    {
        foreach (var atlas in _atlases.Values) atlas.Pack();
    }

    /// <summary>Call once per frame before drawing: atlases that learnt new codepoints are rebuilt.</summary>
    public void RefreshAll()
    {
        foreach (var atlas in _atlases.Values) atlas.Refresh();
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values) atlas.Dispose();
        _atlases.Clear();
    }
}
