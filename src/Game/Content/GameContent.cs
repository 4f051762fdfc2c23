using ShoeAtelier.Game.Content.Art;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Content.Fonts;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Resources;
using SkiaSharp;

namespace ShoeAtelier.Game.Content;

/// <summary>
/// Everything the game shows and plays, made by code at start-up: one atlas per kind of shoe
/// part, one interface atlas, the thirteen sounds and the font in two weights. Sprites are
/// looked up by name (item names such as "Heel_3", or the names in <see cref="UiSprites"/>),
/// clips by the names in <see cref="SoundNames"/>.
/// </summary>
public sealed class GameContent
{
    private static readonly ShoePartKind[] Kinds = Enum.GetValues<ShoePartKind>();

    private readonly Dictionary<string, Sprite> _sprites;
    private readonly Dictionary<string, AudioClip> _sounds;
    private readonly Dictionary<ShoePartKind, IReadOnlyList<Sprite>> _parts;
    private readonly Dictionary<ShoePartKind, IReadOnlyList<Sprite>> _icons;
    private readonly Atlas _chinese;

    private GameContent(IReadOnlyList<Atlas> atlases, Atlas chinese, IReadOnlyList<AudioClip> sounds, FontHandle regular, FontHandle bold)
    {
        Atlases = [.. atlases.Select(a => a.Texture), chinese.Texture];
        _chinese = chinese;
        _sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var atlas in atlases)
            foreach (var sprite in atlas.Sprites)
                if (!_sprites.TryAdd(sprite.Name, sprite))
                    throw new InvalidOperationException($"sprite name \"{sprite.Name}\" is used twice");
        _sounds = sounds.ToDictionary(c => c.Name, StringComparer.Ordinal);
        _parts = Kinds.ToDictionary(k => k, k => (IReadOnlyList<Sprite>)ShoeItems.Names(k).Select(Sprite).ToArray());
        _icons = Kinds.ToDictionary(k => k, k => (IReadOnlyList<Sprite>)_parts[k].Select(InkBounds.Trim).ToArray());
        Font = regular;
        BoldFont = bold;
    }

    /// <summary>
    /// The folder the language manager searches for same-named pictures to show in a Chinese display.
    /// </summary>
    public const string ChineseReplacementFolder = "chinese/UI 2.0/2.0";

    /// <summary>The atlas textures: "Heels", "Platforms", "Tops", "Decos", "Socks", "Interface" and "InterfaceChinese".</summary>
    public IReadOnlyList<Texture> Atlases { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;
    public IReadOnlyCollection<AudioClip> Sounds => _sounds.Values;
    public FontHandle Font { get; }
    public FontHandle BoldFont { get; }

    /// <summary>
    /// Builds all content: the atlases one after another, each painted on a few threads, while
    /// the sounds are synthesised beside them.
    /// </summary>
    public static GameContent Build()
    {
        var (regular, bold) = GameFonts.Load();
        var soundJobs = new[]
        {
            Task.Run(() => (IReadOnlyList<AudioClip>)[MusicTracks.Menu()]),
            Task.Run(() => (IReadOnlyList<AudioClip>)[MusicTracks.Gameplay()]),
            Task.Run(EffectSounds.Build),
        };
        var atlases = new List<Atlas>();
        foreach (var kind in Kinds) atlases.Add(AtlasBuilder.Build(ShoeItems.AtlasName(kind), PartDrawings(kind)));
        atlases.Add(BuildInterface(bold, chinese: false));
        var chinese = BuildInterface(bold, chinese: true);
        var sounds = soundJobs.SelectMany(j => j.GetAwaiter().GetResult()).ToArray();
        return new GameContent(atlases, chinese, sounds, regular, bold);
    }

    public Sprite Sprite(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named \"{name}\"");

    public bool TryGetSprite(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprites of one kind in number order: element 0 is "Heel_1" and so on.</summary>
    public IReadOnlyList<Sprite> ShoeParts(ShoePartKind kind) => _parts[kind];

    /// <summary>
    /// The same pictures trimmed to what they paint, for item cells: same names and textures,
    /// smaller regions. Not for the shoe itself, whose images need the full frames to line up.
    /// </summary>
    public IReadOnlyList<Sprite> ItemIcons(ShoePartKind kind) => _icons[kind];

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

    private static IReadOnlyList<SpriteDrawing> PartDrawings(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Heel => HeelArt.Drawings(),
        ShoePartKind.Platform => PlatformArt.Drawings(),
        ShoePartKind.Top => TopArt.Drawings(),
        ShoePartKind.Deco => DecoArt.Drawings(),
        ShoePartKind.Sock => SockArt.Drawings(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static Atlas BuildInterface(FontHandle bold, bool chinese)
    {
        using var data = SKData.CreateCopy(bold.FileData.Span);
        using var face = SKTypeface.FromData(data) ?? throw new InvalidOperationException($"{bold} could not be read as a font");
        return chinese
            ? AtlasBuilder.Build(UiSprites.AtlasName + "Chinese", [UiIconArt.ChineseLogo(face)])
            : AtlasBuilder.Build(UiSprites.AtlasName, [.. UiChromeArt.Drawings(), .. UiIconArt.Drawings(face)]);
    }
}
