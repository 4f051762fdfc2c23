using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.Resources;

/// <summary>
/// Sprites that content code made at start-up, filed by folder name ("chinese/Textures"). A folder
/// holds only what was registered under exactly that name: "chinese/UI 2.0/2.0" is a folder of its
/// own, not part of "chinese/UI 2.0". A trailing slash does not matter.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, List<Sprite>> _folders = new(StringComparer.Ordinal);

    public void Register(string folder, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var key = FolderKey(folder);
        if (!_folders.TryGetValue(key, out var sprites)) _folders[key] = sprites = new List<Sprite>();
        sprites.Add(sprite);
    }

    public void Register(string folder, IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites) Register(folder, sprite);
    }

    /// <summary>The folder's sprites in the order registered, as a new array; empty for an unknown folder.</summary>
    public Sprite[] LoadAll(string folder) =>
        _folders.TryGetValue(FolderKey(folder), out var sprites) ? sprites.ToArray() : Array.Empty<Sprite>();

    private static string FolderKey(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        return folder.TrimEnd('/');
    }
}
