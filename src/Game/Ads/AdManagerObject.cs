using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Ads;

/// <summary>Builds the ad manager's object, with the children its start looks up, into the first scene.</summary>
public static class AdManagerObject
{
    /// <summary>Above the game's canvases, below the host's own ad layer.</summary>
    public const int CanvasSortingOrder = 20000;

    /// <summary>Where a banner sits on a phone: a strip along the bottom edge.</summary>
    public static readonly Vector2 BannerSize = new(540, 84);

    /// <summary>The run's overrides (<see cref="AdRunOverrides"/>) are written into <paramref name="settings"/> first.</summary>
    public static ADManager Build(Scene scene, AdManagerSettings settings)
    {
        var root = scene.CreateRoot(ADManager.ObjectName);
        // Held inactive until the settings are in, so the manager wakes with them even when built at run time.
        root.SetActive(false);
        var canvas = root.CreateChild("Canvas_AD");
        canvas.AddComponent<Canvas>().sortingOrder = CanvasSortingOrder;
        BuildLogo(canvas, settings);
        BuildTestPanel(canvas);
        var ads = root.AddComponent<ADManager>();
        AdRunOverrides.Of(root.engine).ApplyTo(settings).ApplyTo(ads);
        root.SetActive(true);
        return ads;
    }

    /// <summary>The start-up logo covers the whole screen while it shows.</summary>
    private static void BuildLogo(GameObject canvas, AdManagerSettings settings)
    {
        var screen = canvas.CreateFill("Image");
        screen.gameObject.AddImage(settings.logoBackdrop, settings.logoBackdrop is null ? LookColours.Blush : Color.White, raycastTarget: true);
        var logo = screen.gameObject.CreateChild("Logo").AddComponent<RectTransform>();
        logo.sizeDelta = new Vector2(420, 420);
        var picture = logo.gameObject.AddComponent<Image>();
        picture.sprite = settings.logo;
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.enabled = settings.logo is not null;
    }

    /// <summary>The developer test entries, kept hidden: they mark where each kind of ad lands on screen.</summary>
    private static void BuildTestPanel(GameObject canvas)
    {
        var test = canvas.CreateFill("ADTest").gameObject;
        test.SetActive(false);
        test.CreateBox("native", new Vector2(0, 1), Vector2.Zero, new Vector2(96, 96));
        test.CreateBox("nativeImg", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 200));
        test.CreateBox("InsertTest", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 700));
        test.CreateBox("bannerTest", new Vector2(0.5f, 0), Vector2.Zero, BannerSize);
        test.CreateBox("videoTest", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 960));
        test.CreateBox("InsertVideo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 960));
        test.CreateBox("gameCenterDialog", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 420));
    }
}
