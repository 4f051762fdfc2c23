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
    }
}
