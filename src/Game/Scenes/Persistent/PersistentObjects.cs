using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>The objects that live for the whole run, built into the first scene: each keeps itself across loads when it wakes.</summary>
internal static class PersistentObjects
{
    public static void Build(Scene scene, GameSetup setup)
    {
        scene.CreateRoot(PersistentPaths.GlobalVariables).AddComponent<GlobalVariables>();
        SoundManagerObject.Build(scene, setup.Content.Sound);
        AdManagerObject.Build(scene, setup.Ads, setup.Market);
        // No web page holds the game's privacy policy, so the relay's address stays empty and the menus show the game's own text.
        scene.CreateRoot(PersistentPaths.AdsManager).AddComponent<AdsManager>();
        LanguageManagerObject.Build(scene, setup);
    }
}
