using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Dream;

/// <summary>
/// The dream shoe the player has to rebuild. Each creation draws a new one at random — a heel
/// with its own platform, a top and a decoration — and shows it when first enabled. While the
/// dream tutorial is still to be done the shoe is always the same one, so the tutorial's steps
/// can lead to its parts.
/// </summary>
public sealed class ShoePreview : Behaviour
{
    /// <summary>The tutorial's shoe: heel (and platform) 1, top 1, decoration 0.</summary>
    public const int TutorialHeel = 1, TutorialTop = 1, TutorialDeco = 0;

    // set by the scene builder; shoePlats[i] belongs to shoeHeels[i]
    public Sprite[] shoeHeels = [];
    public Sprite[] shoePlats = [];
    public Sprite[] shoeTops = [];
    public Sprite[] decos = [];
    public GameObject? shoeTop, shoeHeel, shoePlat, deco;

    protected override void Awake()
    {
        var random = engine.Random;
        var target = GlobalVariables.shoeRandomizer;
        target[0] = random.Range(0, shoeHeels.Length);
        target[1] = random.Range(0, shoeTops.Length);
        target[2] = random.Range(0, decos.Length);
    }

    protected override void Start()
    {
        var target = GlobalVariables.shoeRandomizer;
        bool tutorialDone = engine.Preferences.GetInt(PreferenceKeys.DreamTutorialCompleted) == 1;
        int heel = tutorialDone ? target[0] : TutorialHeel;
        int top = tutorialDone ? target[1] : TutorialTop;
        int decoration = tutorialDone ? target[2] : TutorialDeco;
        Show(shoeHeel, shoeHeels[heel]);
        Show(shoePlat, shoePlats[heel]);
        Show(shoeTop, shoeTops[top]);
        Show(deco, decos[decoration]);
    }

    /// <summary>The item of each kind on the tutorial's shoe (a platform goes with its heel).</summary>
    public static int TutorialItem(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Heel or ShoePartKind.Platform => TutorialHeel,
        ShoePartKind.Top => TutorialTop,
        ShoePartKind.Deco => TutorialDeco,
        _ => 0,
    };

    private static void Show(GameObject? part, Sprite sprite)
    {
        var image = part?.GetComponent<Image>();
        if (image is not null) image.sprite = sprite;
    }
}
