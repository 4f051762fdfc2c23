using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Core;

/// <summary>
/// The run-time state that outlives a scene, in statics, and the holder object that seeds the
/// locked-items string and then stays for the whole run. The holder keeps no state of its own, so a
/// second holder (its scene loaded again) only repeats the seeding, which then finds the key present.
/// </summary>
public sealed partial class GlobalVariables : Behaviour
{
    public const string InitialApplicationID = "com.Test.Package.Name";
    public const string StoreApplicationID = "com.Tressaly";

    /// <summary>Fourteen items locked for coins, thirteen for a video ("Deco_23" and "Deco_22" appear twice).</summary>
    public const string DefaultLockedItems =
        "!Heel_9#Heel_8#Heel_7#Top_15#Top_19#Top_18#Top_17#Top_16#Deco_28#Deco_27#Deco_26#Deco_25#Deco_24#Sock_6" +
        "!Heel_6#Heel_5#Top_10#Top_14#Top_13#Top_12#Top_11#Deco_23#Deco_22#Deco_21#Sock_5#Heel_12#Sock_7#Deco_23#Deco_22";

    public static string applicationID = InitialApplicationID;

    /// <summary>The mode menu the gameplay scene opens: "MenuDesign_1" or "MenuDream_1"; "" after each main-menu entry.</summary>
    public static string? gameMode;

    /// <summary>Main-menu entries of this run; -1 so that the first entry counts as 0.</summary>
    public static int mainSceneLoadCount = -1;

    /// <summary>Where a transition load goes, read when the transition has played.</summary>
    public static string? sceneToLoad;

    /// <summary>Scene path of the lock overlay tapped last.</summary>
    public static string? unlockPath;

    /// <summary>The dream target's heel (and platform), top and decoration indexes.</summary>
    public static readonly int[] shoeRandomizer = new int[3];

    public static string[]? lfCoins;
    public static string[]? lfVideos;

    public static readonly List<GameObject> gameObjectsToCheck = new();

    public static string lockedItems = DefaultLockedItems;

    /// <summary>The state of a fresh process, for tests that run many games in one.</summary>
    internal static void ResetForTests()
    {
        applicationID = InitialApplicationID;
        gameMode = null;
        mainSceneLoadCount = -1;
        sceneToLoad = null;
        unlockPath = null;
        Array.Clear(shoeRandomizer);
        lfCoins = null;
        lfVideos = null;
        gameObjectsToCheck.Clear();
        lockedItems = DefaultLockedItems;
    }

    protected override void Awake()
    {
        var store = engine.Preferences;
        if (!store.HasKey(PreferenceKeys.LockedItems)) store.SetString(PreferenceKeys.LockedItems, lockedItems);
        DontDestroyOnLoad(gameObject);
        applicationID = StoreApplicationID;
    }

    /// <summary>Silences the engine log for the rest of the run; for scene bindings.</summary>
    public void DisableLog() => Log.Enabled = false;
}
