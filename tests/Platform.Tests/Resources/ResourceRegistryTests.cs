/*
 * Checks that sprites registered under a folder path come back in the order they were added.
 * LoadAll matches the exact folder, leaving out subfolders, and gives an empty result for an
 * unknown one.
 */
using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Resources;

namespace ShoeAtelier.Platform.Tests.Resources;

public sealed class ResourceRegistryTests
{
    private static Sprite MakeSprite(string name) => new(name, new Texture(name, 4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));

    [Fact]
    public void AFolderGivesItsOwnSpritesInRegistrationOrder()
    {
        var registry = new ResourceRegistry();
        var start = MakeSprite("btn_start");
        var back = MakeSprite("btn_back");
        var star = MakeSprite("star");
        registry.Register("chinese/UI 2.0", new[] { start, back });
        registry.Register("chinese/UI 2.0/2.0", star);
        // The trailing slash names the same folder, and a repeated sprite name is added without
        // replacing the first.
        registry.Register("chinese/UI 2.0/", MakeSprite("btn_start"));

        var sprites = registry.LoadAll("chinese/UI 2.0");
        Assert.Equal(new[] { "btn_start", "btn_back", "btn_start" }, sprites.Select(s => s.Name));
        Assert.Same(start, sprites[0]);
        Assert.Equal(new[] { star }, registry.LoadAll("chinese/UI 2.0/2.0"));
        Assert.Empty(registry.LoadAll("chinese/Textures"));
        // Folder names are case-sensitive.
        Assert.Empty(registry.LoadAll("Chinese/UI 2.0"));

        // Overwrites the returned array to show that callers get a copy and cannot alter the
        // registry.
        sprites[0] = star;
        Assert.Same(start, registry.LoadAll("chinese/UI 2.0")[0]);
    }
}
