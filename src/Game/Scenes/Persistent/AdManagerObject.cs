using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Persistent.AdPaths;

namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>Builds the ad manager's object, with the children its start looks up, into the first scene.</summary>
public static class AdManagerObject
{
    /// <summary>The manager wakes with <paramref name="settings"/> and the run's <paramref name="market"/>.</summary>
    public static ADManager Build(Scene scene, AdManagerSettings settings, gnhw market)
    {
        var root = scene.CreateRoot(PersistentPaths.AdManager);
        // Held inactive until the settings are in, so the manager wakes with them even when built at run time.
        root.SetActive(false);
        var canvas = root.CreateChild(CanvasAd);
        canvas.AddComponent<Canvas>().sortingOrder = AdLayout.CanvasSortingOrder;
        // the start-up logo shows in the domestic market, in its Chinese wordmark
        canvas.AddComponent<TranslateObject>();
        BuildLogo(canvas, settings);
        BuildTestPanel(canvas);
        var ads = root.AddComponent<ADManager>();
        settings.ApplyTo(ads, market);
        root.SetActive(true);
        return ads;
    }

    /// <summary>The start-up logo covers the whole screen while it shows.</summary>
    private static void BuildLogo(GameObject canvas, AdManagerSettings settings)
    {
        var screen = UiKit.Fill(canvas, LogoScreen);
        UiKit.Picture(screen, settings.logoBackdrop, settings.logoBackdrop is null ? LookColours.Blush : Color.White, raycastTarget: true);
        var picture = UiKit.Picture(UiKit.Box(screen, Logo, UiKit.Centre, Vector2.Zero, AdLayout.LogoSize), settings.logo);
        picture.preserveAspect = true;
        picture.enabled = settings.logo is not null;
    }

    /// <summary>The developer test entries, kept hidden: they mark where each kind of ad lands on screen.</summary>
    private static void BuildTestPanel(GameObject canvas)
    {
        var test = UiKit.Fill(canvas, AdTest);
        test.SetActive(false);
        UiKit.Box(test, NativeTest, UiKit.TopLeft, Vector2.Zero, AdLayout.NativeIconSize);
        UiKit.Box(test, NativeImageTest, UiKit.Centre, Vector2.Zero, AdLayout.NativeImageSize);
        UiKit.Box(test, InsertTest, UiKit.Centre, Vector2.Zero, AdLayout.InterstitialSize);
        UiKit.Box(test, BannerTest, UiKit.BottomCentre, Vector2.Zero, AdLayout.BannerSize);
        UiKit.Box(test, VideoTest, UiKit.Centre, Vector2.Zero, AdLayout.FullScreenSize);
        UiKit.Box(test, InsertVideoTest, UiKit.Centre, Vector2.Zero, AdLayout.FullScreenSize);
        UiKit.Box(test, GameCenterDialog, UiKit.Centre, Vector2.Zero, AdLayout.DialogSize);
    }
}
