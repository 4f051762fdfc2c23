namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>
/// The objects kept across scene loads, built into the first scene: the global state holder, the
/// sound manager with one child per sound (named after the manager's fields), the ad manager,
/// whose own children are in <see cref="AdPaths"/>, the unlock relay and the language manager. Each is a root, so its name is its path.
/// </summary>
public static class PersistentPaths
{
    public const string GlobalVariables = "GlobalVariables";
    public const string SoundManager = "SoundManager";

    /// <summary>The name the host addresses its answers to.</summary>
    public const string AdManager = "ADManager";

    /// <summary>The rewarded-video unlock relay, which names its object so itself.</summary>
    public const string AdsManager = Ads.AdsManager.ObjectName;

    public const string LanguageManager = "LanguageManager";

    public const string GlobalVariablesPath = GlobalVariables;
    public const string LanguageManagerPath = LanguageManager;
    public const string SoundManagerPath = SoundManager;
    public const string AdManagerPath = AdManager;
    public const string AdsManagerPath = AdsManager;

    /// <summary>The sound source the manager keeps in its field <paramref name="field"/>.</summary>
    public static string SoundSourcePath(string field) => SoundManager + "/" + field;
}
