using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>The objects that live for the whole run, built into the first scene: each keeps itself across loads when it wakes.</summary>
internal static class PersistentObjects
{
    /// <summary>The privacy policy's address, a setting of the unlock relay's object.</summary>
    public const string PrivacyPolicyLink = "https://shoeatelier.example/privacy";

    public static void Build(Scene scene, GameSetup setup)
    {
        scene.CreateRoot(PersistentPaths.GlobalVariables).AddComponent<GlobalVariables>();
        SoundManagerObject.Build(scene, setup.Content.Sound);
        AdManagerObject.Build(scene, setup.Ads, setup.Market);
        scene.CreateRoot(PersistentPaths.AdsManager).AddComponent<AdsManager>().privacyPolicyLink = PrivacyPolicyLink;
        LanguageManagerObject.Build(scene, setup);
    }
}
