namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>
/// The objects kept across scene loads, built into the first scene: the global state holder, the
/// sound manager with one child per sound (named after the manager's fields) and the ad manager,
/// whose own children are in <see cref="AdPaths"/>. Each is a root, so its name is its path.
/// </summary>
public static class PersistentPaths
{
    public const string GlobalVariables = "GlobalVariables";
    public const string SoundManager = "SoundManager";

    /// <summary>The name the host addresses its answers to.</summary>
    public const string AdManager = "ADManager";

    public const string GlobalVariablesPath = GlobalVariables;
    public const string SoundManagerPath = SoundManager;
    public const string AdManagerPath = AdManager;

    /// <summary>The sound source the manager keeps in its field <paramref name="field"/>.</summary>
    public static string SoundSourcePath(string field) => SoundManager + "/" + field;
}
