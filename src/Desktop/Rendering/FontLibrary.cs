using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>The atlases of every font the game has used, one per font handle.</summary>
public sealed class FontLibrary(Action<string> log) : IDisposable
{
    readonly Dictionary<FontHandle, FontAtlas> atlases = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The atlas for <paramref name="font"/>, knowing the advances of every codepoint of
    /// <paramref name="text"/>; its texture catches up at the next <see cref="RefreshAll"/>.
    /// </summary>
    public FontAtlas For(FontHandle font, ReadOnlySpan<char> text)
    {
        if (!atlases.TryGetValue(font, out var atlas))
        {
            atlas = new FontAtlas(font, log);
            atlases.Add(font, atlas);
        }
        atlas.Require(text);
        return atlas;
    }

    /// <summary>Call once per frame before drawing: atlases that learnt new codepoints are rebuilt.</summary>
    public void RefreshAll()
    {
        foreach (var atlas in atlases.Values) atlas.Refresh();
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) atlas.Dispose();
        atlases.Clear();
    }
}
