using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>Builds the ad manager's object, with the children its start looks up, into the first scene.</summary>
public static class AdManagerObject
{
    public static ADManager Build(Scene scene, AdManagerSettings settings)
    {
        var root = scene.CreateRoot(ADManager.ObjectName);
        // Held inactive until the settings are in, so the manager wakes with them even when built at run time.
        root.SetActive(false);
        var canvas = root.CreateChild("Canvas_AD");
        canvas.CreateChild("Image");
        var test = canvas.CreateChild("ADTest");
        foreach (var name in new[] { "native", "nativeImg", "InsertTest", "bannerTest", "videoTest", "InsertVideo", "gameCenterDialog" })
            test.CreateChild(name);
        test.SetActive(false);
        var ads = root.AddComponent<ADManager>();
        settings.ApplyTo(ads);
        AdRunOverrides.Of(root.engine).ApplyTo(ads);
        root.SetActive(true);
        return ads;
    }
}
