using ShoeAtelier.Game.Ads;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>Builds a scene's ad timing object; every scene that opens pop-ups or scores needs one.</summary>
internal static class MyAdManagerObject
{
    /// <summary>
    /// <paramref name="x"/>, <paramref name="y"/> and <paramref name="size"/> place the native icon ad,
    /// refreshed every <paramref name="iconPeriod"/> seconds once started (0: shown once).
    /// </summary>
    public static myadmanager Build(Scene scene, int x = 0, int y = 0, int size = 0, float iconPeriod = 0)
    {
        var go = scene.CreateRoot(SharedScenePaths.MyAdManager);
        go.SetActive(false);
        var timing = go.AddComponent<myadmanager>();
        timing.x = x;
        timing.y = y;
        timing.s = size;
        timing.icontimecd = iconPeriod;
        go.SetActive(true);
        return timing;
    }
}
