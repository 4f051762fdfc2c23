using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Game.Tests.Sound;

/// <summary>What a press sounds like across the real scenes: the soft click, or instead of it the sound the press brings.</summary>
[Collection("Game statics")]
public sealed class ButtonClickTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>The effects (not the music) that a tap at <paramref name="path"/> set off within half a second.</summary>
    private string[] Heard(string path)
    {
        int from = _world.Host.Audio.Records.Count;
        _world.Tap(path);
        _world.Host.Seconds(0.5);
        return _world.Host.Audio.Records.Skip(from)
            .Where(r => r.Kind == AudioRecordKind.Played && r.ClipName is not (SoundNames.MenuMusic or SoundNames.GameplayMusic))
            .Select(r => r.ClipName).ToArray();
    }

    [Fact]
    public void Every_button_clicks_once_unless_its_press_brings_a_sound_of_its_own_which_plays_instead()
    {
        _world.ToMainMenu();
        string[] click = [SoundNames.ButtonClick];

        Assert.Equal([SoundNames.PopupOpen], Heard(MainScenePaths.ButtonMyShoesPath));
        Assert.Equal([SoundNames.PopupClose], Heard(MainScenePaths.GalleryExitPath));
        _world.Host.Seconds(1);
        Assert.Empty(Heard(MainScenePaths.AudioButtonPath)); // switched off: silence, no click first
        Assert.Equal(click, Heard(MainScenePaths.AudioButtonPath)); // on again: its own click, once

        Assert.Equal(click, Heard(MainScenePaths.ButtonDreamPath));
        _world.RunUntilScene(GameSceneNames.GameplayScene);
        _world.Host.Seconds(0.5);
        Assert.Equal(click, Heard(GameplayScenePaths.ButtonBuildPath));
        _world.Host.Seconds(0.5);
        // the arrow is heard in the item it turns to, once the carousel has glided
        Assert.Equal([SoundNames.ItemSelect], Heard(GameplayScenePaths.HeelCarouselPath + "/" + Carousel.ButtonNext));
        Assert.Equal(click, Heard(GameplayScenePaths.ButtonBackPath));

        _world.RunUntilScene(GameSceneNames.MainScene);
        _world.Host.Seconds(1);
        _world.Tap(MainScenePaths.ButtonDesignPath);
        _world.RunUntilScene(GameSceneNames.GameplayScene);
        _world.Host.Seconds(0.5);
        // a side button shows its list, which clicks of itself: one click, not two
        Assert.Equal(click, Heard(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.SideButtonOf("Tops"))));
        Assert.Equal([SoundNames.ItemSelect], Heard(GameplayScenePaths.CellPathOf("Tops", 2)));
    }
}
