/*
 * Builds a running engine for language tests by handing AdWorld two callbacks, one for the host's
 * answers and one for the scene. The scene callback creates the language manager's root first,
 * registers the sprites on its engine, sets the manager's fields, and then creates the canvas root
 * and gives it to the test. Afterwards a test works through the properties, which read from
 * AdWorld's engine and host or from the manager's static instance. Disposing this object disposes
 * the AdWorld.
 */
using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Game.Tests.Ads;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Localisation;

/// <summary>
/// The ad manager of a market, a language manager and a canvas "Canvas" that a test fills. Sprites
/// for the four replacement folders are registered before the manager wakes.
/// </summary>
internal sealed class LocalisationWorld : IDisposable
{
    /// <summary>
    /// The three handles hold no font bytes and differ by name, so an assertion can tell whether a
    /// label kept its authored font or took the manager's.
    /// </summary>
    public static readonly FontHandle ManagerFont = new("Manager", ReadOnlyMemory<byte>.Empty);
    public static readonly FontHandle AuthoredFont = new("Authored", ReadOnlyMemory<byte>.Empty);
    public static readonly FontHandle AuthoredBold = new("AuthoredBold", ReadOnlyMemory<byte>.Empty, bold: true);

    public LocalisationWorld(gnhw market, bool isChinese = false, Action<GameObject>? canvas = null, bool hostKnowsLanguage = true,
        Action<LanguageManager>? manager = null)
    {
        Ads = new AdWorld(market, host: b =>
        {
            // EN is answered with 2 and any other market with 1; with hostKnowsLanguage false this
            // callback sets no answer at all.
            if (hostKnowsLanguage) b.SetAnswer(HostProtocol.Queries.GetLanguageType, market == gnhw.EN ? 2 : 1);
        }, scene: s =>
        {
            var languageRoot = s.CreateRoot("LanguageManager");
            RegisterReplacements(languageRoot.engine);
            var language = languageRoot.AddComponent<LanguageManager>();
            language.isChinese = isChinese;
            language.font = ManagerFont;
            // Runs after the defaults are set, so a test can override isChinese and font here.
            manager?.Invoke(language);
            var root = s.CreateRoot("Canvas");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            canvas?.Invoke(root);
        });
    }

    public AdWorld Ads { get; }

    public void Dispose() => Ads.Dispose();

    public IReadOnlyList<string> Log => Ads.Host.LogLines;
    public Engine Engine => Ads.Engine;
    /// <summary>
    /// Read from a static rather than from this world, and unchecked: it yields whatever manager
    /// the static holds at that moment.
    /// </summary>
    public LanguageManager Manager => LanguageManager._instance!;
    public GameObject Canvas => Engine.FindByPath("Canvas")!;

    public static Sprite NewSprite(string name, float width = 10, float height = 10) =>
        new(name, new Texture(name, 64, 64), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));

    /// <summary>"Logo" in the last folder; "OnlyFirst" only in the first; "Play_120_48" in the third, for a button state.</summary>
    public static readonly Sprite LogoChinese = NewSprite("Logo"), OnlyFirstChinese = NewSprite("OnlyFirst"),
        PlayPressedChinese = NewSprite("Play_120_48"), LevelIcon = NewSprite("Level_1");

    /// <summary>
    /// The sprites are static and shared by successive worlds, so a test can compare a displayed
    /// sprite with the very object registered here.
    /// </summary>
    private static void RegisterReplacements(Engine engine)
    {
        engine.Resources.Register("chinese/Textures", OnlyFirstChinese);
        engine.Resources.Register("chinese/Textures/LevelIcon", LevelIcon);
        engine.Resources.Register("chinese/UI 2.0", PlayPressedChinese);
        engine.Resources.Register("chinese/UI 2.0/2.0", LogoChinese);
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>
    /// Without a font the label gets AuthoredFont, which differs from the manager's font.
    /// </summary>
    public static Text Label(GameObject parent, string name, string text, FontHandle? font = null)
    {
        var label = Child(parent, name).AddComponent<Text>();
        label.text = text;
        label.font = font ?? AuthoredFont;
        return label;
    }
}
