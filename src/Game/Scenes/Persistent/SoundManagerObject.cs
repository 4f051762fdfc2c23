using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>
/// The sound manager's object: one child per sound, each with its source, wired to the manager's
/// field of the same name. The clips carry their levels (effects above the music), so every source plays at full volume.
/// </summary>
public static class SoundManagerObject
{
    /// <summary><paramref name="clipNamed"/> gives the clip of each source's name, or null to leave that source silent.</summary>
    public static SoundManager Build(Scene scene, Func<string, AudioClip?> clipNamed)
    {
        var root = scene.CreateRoot(PersistentPaths.SoundManager);
        var manager = root.AddComponent<SoundManager>();
        manager.buttonClick = Source(root, nameof(SoundManager.buttonClick), clipNamed, loop: false);
        manager.itemSelect = Source(root, nameof(SoundManager.itemSelect), clipNamed, loop: false);
        manager.winSound = Source(root, nameof(SoundManager.winSound), clipNamed, loop: false);
        manager.loseSound = Source(root, nameof(SoundManager.loseSound), clipNamed, loop: false);
        manager.designShoesWinSound = Source(root, nameof(SoundManager.designShoesWinSound), clipNamed, loop: false);
        manager.lockedItem = Source(root, nameof(SoundManager.lockedItem), clipNamed, loop: false);
        manager.itemUnlocked = Source(root, nameof(SoundManager.itemUnlocked), clipNamed, loop: false);
        manager.popupOpen = Source(root, nameof(SoundManager.popupOpen), clipNamed, loop: false);
        manager.popupClose = Source(root, nameof(SoundManager.popupClose), clipNamed, loop: false);
        manager.coins = Source(root, nameof(SoundManager.coins), clipNamed, loop: false);
        manager.noCoins = Source(root, nameof(SoundManager.noCoins), clipNamed, loop: false);
        manager.menuMusic = Source(root, nameof(SoundManager.menuMusic), clipNamed, loop: true);
        manager.gameplayMusic = Source(root, nameof(SoundManager.gameplayMusic), clipNamed, loop: true);
        return manager;
    }

    private static AudioSource Source(GameObject root, string name, Func<string, AudioClip?> clipNamed, bool loop)
    {
        var source = root.CreateChild(name).AddComponent<AudioSource>();
        source.clip = clipNamed(name);
        source.loop = loop;
        return source;
    }
}
