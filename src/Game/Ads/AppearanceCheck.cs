using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>What an appearance trigger does once it acts: log the count, and ask for an interstitial from the threshold on.</summary>
internal static class AppearanceCheck
{
    public static void Run(Behaviour trigger, int appearances)
    {
        trigger.engine.Log.Write($"{trigger.gameObject.name}==onenable{appearances}");
        var ads = ADManager._instance!;
        if (appearances >= ads.startAdtime) ads.showInsert();
    }
}
