using System.Globalization;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Localisation;

/// <summary>
/// Shows the interface in the market's language. Scenes are authored in one language; where the
/// display language is the other one, the translators ask this manager to rewrite the labels of
/// their subtree through the translation table, to give them the manager's font, and to swap
/// pictures that carry words for their same-named versions from the replacement folders. Lives for the whole run.
/// </summary>
public sealed class LanguageManager : Behaviour
{
    /// <summary>Loaded in this order; a sprite name found twice keeps the first one for the button look-up.</summary>
    public static readonly IReadOnlyList<string> ReplacementFolders =
        ["chinese/Textures", "chinese/Textures/LevelIcon", "chinese/UI 2.0", "chinese/UI 2.0/2.0"];

    public static LanguageManager? _instance;

    /// <summary>Source column of the table: 2 for scenes authored in English, 1 for scenes authored in Chinese.</summary>
    public static int changeType = 2;

    /// <summary>The host's language code at creation; 1 (Chinese) or 0 (English) after any language query.</summary>
    public int languagType;

    // scene settings
    public bool isChinese;
    public FontHandle? font;
    public bool printTextArrr;

    /// <summary>Where the text export writes its file; null is the game's data folder.</summary>
    public string? exportFolder;

    /// <summary>The sprites of the last replacement folder: images take their same-named picture from here.</summary>
    public Sprite[] spriteArr = [];

    /// <summary>Every replacement sprite by name; button states look theirs up as name_width_height.</summary>
    public Dictionary<string, Sprite> ht = new(StringComparer.Ordinal);

    internal static void ResetForTests()
    {
        _instance = null;
        changeType = 2;
    }

    protected override void Awake()
    {
        if (_instance is null) _instance = this;
        else Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
        Log.Write("====Awake===000=");
        if (isChinese) changeType = 1;
        if (printTextArrr && _instance == this) Export(() => FileManager.addRootText(gameObject));
        ht = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        try
        {
            languagType = HostActivity.Query(engine.Host, HostProtocol.Queries.GetLanguageType);
        }
        catch (HostCallException e)
        {
            // The display language follows the market alone, and the pictures that carry words are
            // the build's own: without the host's answer they are swapped all the same, so a
            // Chinese screen never shows the English wordmark over Chinese labels.
            Log.Write($"LanguageManager: the host gave no language ({e.Message}); the market decides it");
        }
        foreach (var folder in ReplacementFolders)
        {
            spriteArr = engine.Resources.LoadAll(folder);
            foreach (var sprite in spriteArr) ht.TryAdd(sprite.Name, sprite);
        }
    }

    /// <summary>The display column: 1 when the ad manager's market is domestic, else 2.</summary>
    public static int getLanguageType()
    {
        var manager = _instance!;
        manager.languagType = ADManager._instance!.isGuoNei ? 1 : 0;
        return manager.languagType == 1 ? LanguageConfig.ChineseColumn : LanguageConfig.EnglishColumn;
    }

    /// <summary><paramref name="str"/> in the display language, or <paramref name="str"/> itself when no row holds it.</summary>
    public static string getLanguageText(string str) => TranslationTable.Translate(str, changeType, getLanguageType());

    /// <summary>
    /// What the translators call. A run without a language manager (the widget sampler, a test of
    /// the ad layer alone) shows its texts as authored.
    /// </summary>
    internal static void TranslateUnder(GameObject gopart)
    {
        if (_instance is null) return;
        // collected in the authoring language, before they are rewritten
        if (_instance.printTextArrr) _instance.Export(() => FileManager.partText(gopart));
        _instance.changeTextPart(gopart);
    }

    /// <summary>
    /// The translator's export is a developer's aid: a file it cannot write ends the export call
    /// with a log line, never the manager's start or a translation.
    /// </summary>
    private void Export(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Text export to {FileManager.ExportPath(engine)} failed: {e.Message}");
        }
    }

    /// <summary>Translates everything under the object named "Canvas".</summary>
    public void changeText() => changeTextPart(Find("Canvas")!);

    /// <summary>
    /// Rewrites the subtree under <paramref name="gopart"/>, inactive objects included, when the
    /// display language is not the authoring one. The log line is display+source, so 1+2 is Chinese shown over English scenes.
    /// </summary>
    public void changeTextPart(GameObject gopart)
    {
        int display = getLanguageType();
        int source = changeType == 2 ? LanguageConfig.EnglishColumn : LanguageConfig.ChineseColumn;
        Log.Write($"{display}+{source}");
        if (display == source) return;
        TranslateTree(gopart.transform, source, display);
    }

    private void TranslateTree(Transform node, int source, int display)
    {
        var go = node.gameObject;
        if (go.GetComponent<Text>() is { } label) TranslateLabel(label, source, display);
        else if (go.GetComponent<Image>() is { } image) changeEnglishImage(image);
        else if (go.GetComponent<Button>() is { transition: Transition.SpriteSwap } button) ReplaceStateSprites(button);
        for (int i = 0; i < node.childCount; i++) TranslateTree(node.GetChild(i), source, display);
    }

    /// <summary>The label takes the manager's font even when its text has no row; a bold face stays bold.</summary>
    private void TranslateLabel(Text label, int source, int display)
    {
        if (font is not null && label.font != font)
        {
            if (label.font is { Bold: true } && !font.Bold) label.fontStyle |= FontStyle.Bold;
            label.font = font;
        }
        label.text = TranslationTable.Translate(label.text, source, display);
    }

    /// <summary>Swaps the image's sprite for the same-named one of the last replacement folder, if there is one.</summary>
    public void changeEnglishImage(Image img)
    {
        var current = img.sprite;
        if (current is null) return;
        foreach (var replacement in spriteArr)
        {
            if (replacement.Name != current.Name) continue;
            img.sprite = replacement;
            return;
        }
    }

    private void ReplaceStateSprites(Button button)
    {
        var states = button.spriteState;
        button.spriteState = new SpriteState(Replacement(states.highlightedSprite), Replacement(states.pressedSprite), Replacement(states.disabledSprite));
    }

    private Sprite? Replacement(Sprite? sprite) =>
        sprite is not null && ht.TryGetValue(StateKey(sprite), out var found) ? found : sprite;

    /// <summary>"Play_120_48": the sprite's name and the size of its region, as the replacement pictures are named.</summary>
    public static string StateKey(Sprite sprite) =>
        string.Create(CultureInfo.InvariantCulture, $"{sprite.Name}_{sprite.TextureRect.Width}_{sprite.TextureRect.Height}");
}
