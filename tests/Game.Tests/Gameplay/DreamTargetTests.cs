/*
 * Checks which dream shoe ShoePreview puts together, in a scene holding just a shoe with four
 * picture parts. Build is registered as the scene's builder, so each Open makes a new preview and
 * replaces _preview, and Shown then reads the names of the visible sprites. The stored dream
 * tutorial flag decides between the fixed shoe and a drawn one.
 */
using System.Numerics;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Dream;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

[Collection("Game statics")]
public sealed class DreamTargetTests : IDisposable
{
    /// <summary>
    /// The fixed seed is there so that the random draws, and with them the count of different
    /// shoes, can be repeated.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 5);

    public void Dispose() => _host.Dispose();
    private ShoePreview _preview = null!;

    public DreamTargetTests()
    {
        GameStatics.Reset();
        _host.Engine.Scenes.Register("Gameplay", Build);
    }

    /// <summary>
    /// Numbers start at 0 here, so a sprite's name tells its array index: Heel_3 is shoeHeels[3].
    /// </summary>
    private static Sprite[] Pictures(string kind, int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite($"{kind}_{i}", null, new Rect(i, 0, 1, 1), Vector2.Zero)).ToArray();

    /// <summary>A visit: a fresh load of the scene with the dream shoe.</summary>
    private void Open()
    {
        // The engine is started only once; later visits load the scene again within the same
        // running engine.
        if (_host.Engine.Scenes.activeScene is null) _host.Engine.StartWith("Gameplay");
        else _host.Engine.Scenes.LoadScene("Gameplay");
        _host.Frames(2);
    }

    private void Build(Scene scene)
    {
        var shoe = scene.CreateRoot("Shoe");
        _preview = shoe.AddComponent<ShoePreview>();
        (_preview.shoeHeels, _preview.shoePlats, _preview.shoeTops, _preview.decos) =
            (Pictures("Heel", 12), Pictures("Platform", 12), Pictures("Top", 19), Pictures("Deco", 28));
        _preview.shoeHeel = Part(shoe, "Heel");
        _preview.shoePlat = Part(shoe, "Platform");
        _preview.shoeTop = Part(shoe, "Top");
        _preview.deco = Part(shoe, "Deco");
    }

    private static GameObject Part(GameObject shoe, string name)
    {
        var part = shoe.CreateChild(name);
        part.AddComponent<Image>();
        return part;
    }

    /// <summary>
    /// The order is heel, platform, top, decoration, and the expected arrays below depend on it.
    /// </summary>
    private string[] Shown => new[] { _preview.shoeHeel, _preview.shoePlat, _preview.shoeTop, _preview.deco }
        .Select(p => p!.GetComponent<Image>()!.sprite!.Name).ToArray();

    [Fact]
    public void Before_the_dream_tutorial_is_done_the_dream_shoe_is_always_the_tutorials_one()
    {
        for (int visit = 0; visit < 3; visit++)
        {
            Open();
            // As indexes from 0 these are the second heel, platform and top and the first
            // decoration.
            Assert.Equal(new[] { "Heel_1", "Platform_1", "Top_1", "Deco_0" }, Shown);
        }
    }

    [Fact]
    public void Afterwards_every_visit_draws_a_heel_with_its_own_platform_a_top_and_a_decoration()
    {
        _host.Preferences.SetInt(PreferenceKeys.DreamTutorialCompleted, 1);
        var seen = new HashSet<string>();
        for (int visit = 0; visit < 8; visit++)
        {
            Open();
            var drawn = GlobalVariables.shoeRandomizer;
            // The first number serves both heel and platform: a draw of 3, 7, 20 must show Heel_3,
            // Platform_3, Top_7 and Deco_20.
            Assert.Equal(new[] { $"Heel_{drawn[0]}", $"Platform_{drawn[0]}", $"Top_{drawn[1]}", $"Deco_{drawn[2]}" }, Shown);
            seen.Add(string.Join(",", Shown));
        }
        // At least five of the eight shoes must differ, so a few repeats are accepted but a draw
        // that hardly changes is not.
        Assert.True(seen.Count > 4, $"only {seen.Count} different shoes in 8 visits");
    }
}
