using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Gameplay.Locks;

/// <summary>
/// An authoring aid: writes the locked-items text for the items picked for coins and for videos,
/// so a designer can choose locks by object instead of typing names.
/// </summary>
public sealed class LockedObjects : Behaviour
{
    public string lockString = "";
    public GameObject[] lockedForCoins = Array.Empty<GameObject>();
    public GameObject[] lockedForVideos = Array.Empty<GameObject>();

    public void GenerateString()
    {
        lockString = LockedItemsText.Compose(lockedForCoins.Select(o => o.name), lockedForVideos.Select(o => o.name));
        Log.Write(lockString);
    }
}
