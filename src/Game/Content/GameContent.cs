using System.Numerics;
using ShoeAtelier.Game.Content.Loading;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Resources;

namespace ShoeAtelier.Game.Content;

/// <summary>
/// Everything the game shows and plays, made by code: a small atlas of what the splash shows, one
/// atlas per kind of shoe part, the interface atlas, the thirteen sounds and the font in two weights.
/// Sprites are looked up by name (item names such as "Heel_3", or the names in <see cref="UiSprites"/>),
/// clips by the names in <see cref="SoundNames"/>. The catalogue is whole from the start; in a
/// window run the pixels and the sounds arrive while the splash shows (<see cref="ContentLoading"/>).
/// </summary>
public sealed class GameContent
{
    private static readonly ShoePartKind[] Kinds = Enum.GetValues<ShoePartKind>();

    private readonly IReadOnlyList<ContentAtlas> _atlases;
    private readonly Dictionary<string, Sprite> _sprites;
    private readonly Dictionary<string, AudioClip> _sounds;
    private readonly Dictionary<ShoePartKind, IReadOnlyList<Sprite>> _parts;
    private readonly Dictionary<ShoePartKind, IReadOnlyList<Sprite>> _icons = [];
    private readonly ContentAtlas _chinese;

    internal GameContent(IReadOnlyList<ContentAtlas> atlases, IReadOnlyList<AudioClip> sounds, FontHandle regular, FontHandle bold)
    {
        _atlases = atlases;
        Atlases = [.. atlases.Select(a => a.Texture)];
        _chinese = atlases.Single(a => a.Texture.Name == Art.ContentDrawings.ChineseAtlasName);
        _sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var atlas in atlases)
            if (atlas != _chinese)
                foreach (var sprite in atlas.Sprites)
                    if (!_sprites.TryAdd(sprite.Name, sprite))
                        throw new InvalidOperationException($"sprite name \"{sprite.Name}\" is used twice");
        _sounds = sounds.ToDictionary(c => c.Name, StringComparer.Ordinal);
        _parts = Kinds.ToDictionary(k => k, k => (IReadOnlyList<Sprite>)ShoeItems.Names(k).Select(Sprite).ToArray());
        Font = regular;
        BoldFont = bold;
    }

    /// <summary>
    /// The folder the language manager searches for same-named pictures to show in a Chinese display.
    /// </summary>
    public const string ChineseReplacementFolder = "chinese/UI 2.0/2.0";

    /// <summary>The atlas textures: "Splash", "InterfaceChinese", "Interface", "Heels", "Platforms", "Tops", "Decos" and "Socks".</summary>
    public IReadOnlyList<Texture> Atlases { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;
    public IReadOnlyCollection<AudioClip> Sounds => _sounds.Values;
    public FontHandle Font { get; }
    public FontHandle BoldFont { get; }

    internal IReadOnlyList<ContentAtlas> ContentAtlases => _atlases;

    /// <summary>
    /// Builds all content at once, the pixels in the textures and the sounds in the clips: for
    /// tests and tools. A window run uses <see cref="ContentLoading"/>, which keeps the first frame waiting for nothing.
    /// </summary>
    public static GameContent Build()
    {
        using var loading = ContentLoading.Make(cacheFolder: null, log: null);
        loading.WaitUntilMade();
        while (loading.TryTakeAtlas(out var pixels))
            using (pixels)
                pixels.Texture.SetPixels(((PaintedPixels)pixels).Pixels);
        loading.LoadArrivedSounds();
        return loading.Content;
    }

    public Sprite Sprite(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named \"{name}\"");

    public bool TryGetSprite(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprites of one kind in number order: element 0 is "Heel_1" and so on.</summary>
    public IReadOnlyList<Sprite> ShoeParts(ShoePartKind kind) => _parts[kind];

    /// <summary>
    /// The same pictures cut to what they paint, for item cells: same names and textures, smaller
    /// regions. Not for the shoe itself, whose images need the full frames to line up. Made on
    /// first use, on the main thread.
    /// </summary>
    public IReadOnlyList<Sprite> ItemIcons(ShoePartKind kind)
    {
        if (_icons.TryGetValue(kind, out var icons)) return icons;
        var atlas = _atlases.Single(a => a.Texture.Name == ShoeItems.AtlasName(kind));
        var frames = atlas.InkFrames;
        var frameOf = new Dictionary<Sprite, Rect>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < atlas.Sprites.Count; i++) frameOf[atlas.Sprites[i]] = frames[i];
        icons = [.. _parts[kind].Select(s => new Sprite(s.Name, s.Texture, frameOf[s], new Vector2(0.5f, 0.5f)))];
        _icons[kind] = icons;
        return icons;
    }

    /// <summary>
    /// Files the pictures that replace interface pictures of the same name in a Chinese display
    /// (the wordmark) under <see cref="ChineseReplacementFolder"/>. They are not in the name look-up,
    /// which keeps the English pictures.
    /// </summary>
    public void RegisterReplacements(ResourceRegistry resources) => resources.Register(ChineseReplacementFolder, _chinese.Sprites);

    public AudioClip Sound(string name) =>
        _sounds.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named \"{name}\"");

    public Texture Atlas(string name) =>
        Atlases.FirstOrDefault(t => t.Name == name) ?? throw new KeyNotFoundException($"no atlas named \"{name}\"");
}
