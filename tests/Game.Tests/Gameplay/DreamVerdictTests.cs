/*
 * Exercises the dream verdict: the player's shoe parts are compared with the target's, and the
 * result pays coins, opens a screen, lights stars and plays a sound. Open builds a scene through a
 * SoundRig with a wallet, two hidden result screens and two rows of three parts, and fills the
 * fields the tests then read, so it has to run before _menus, _win or _lose is touched.
 * CompareShoes is the one call under test; its outcome is read back from the log, the preferences,
 * static state and the scene. The picture comparison itself is tested first, without a scene.
 */
using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Dream;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

/// <summary>
/// Wallet, tutorial and ad timing keep their state in statics, so this class shares a collection
/// with the others that touch them; xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection("Game statics")]
public sealed class DreamVerdictTests : IDisposable
{
    /// <summary>
    /// Both atlases are 400 by 200, so a 200-wide region fits at x 0 and at x 200 in either, and
    /// the same rectangle in both differs only by texture name.
    /// </summary>
    private static readonly Texture Heels = new("Heels", 400, 200), Tops = new("Tops", 400, 200);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Stays null in the SamePicture theory, which opens no scene; Dispose allows for that.
    /// </summary>
    private SoundRig? _rig;
    private MenuManager _menus = null!;
    private GameObject _win = null!, _lose = null!;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// Each call makes a new sprite, so a match found in these tests cannot come from two
    /// references to one object.
    /// </summary>
    private static Sprite Region(Texture texture, float x) => Sprite.Create(texture, new Rect(x, 0, 200, 200), Middle);

    [Theory]
    [InlineData(0f, "Heels", 0f, "Heels", true)]     // two sprites over one region
    [InlineData(0f, "Heels", 200f, "Heels", false)]  // the same atlas, the next picture
    [InlineData(0f, "Heels", 0f, "Tops", false)]     // the same region of another atlas
    public void Two_pictures_match_on_the_texture_name_and_the_centre_of_their_region(float x1, string texture1, float x2, string texture2, bool same)
    {
        // Attribute arguments must be constants, so the rows carry texture names and this turns
        // them into the shared textures.
        Texture Named(string name) => name == "Heels" ? Heels : Tops;

        Assert.Equal(same, SamePicture.Match(Region(Named(texture1), x1), Region(Named(texture2), x2)));
        // A missing second picture is a mismatch, not an exception.
        Assert.False(SamePicture.Match(Region(Heels, 0f), null));
    }

    /// <summary>The canvas with the two result screens, three target parts and three player's parts, a wallet and the ad timing.</summary>
    private void Open(int matching, bool tutorialDone = true)
    {
        // Seven saved coins make the starting balance differ from zero, so a payment that replaced
        // the balance instead of adding to it would show up in the totals.
        _rig = new SoundRig(saved: store => store.SetInt(PreferenceKeys.PlayerCoins, 7), scene: scene =>
        {
            var canvas = scene.CreateRoot(SharedScenePaths.Canvas);
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            _menus = canvas.AddComponent<MenuManager>();
            var wallet = canvas.CreateChild("Coins");
            wallet.CreateChild("Holder").CreateChild("Text").AddComponent<Text>();
            wallet.AddComponent<CoinsScript>();
            scene.CreateRoot("AdTiming").AddComponent<myadmanager>();

            _win = ResultScreen(canvas, "WinHolder", stars: true);
            _lose = ResultScreen(canvas, "LoseHolder", stars: false);
            _menus.winScreen = _win;
            _menus.loseScreen = _lose;
            _menus.targetObjects = Parts(canvas, "Target", i => Region(i == 1 ? Tops : Heels, 0f));
            // Parts below the matching count show the target's region and the rest the one beside
            // it. With matching 2, parts 0 and 1 agree with the target, while part 2 shows Heels
            // at x 200 against Heels at x 0.
            _menus.selectedObjects = Parts(canvas, "Chosen", i => Region(i == 1 ? Tops : Heels, i < matching ? 0f : 200f));
        });
        // The tutorial flag is static, so it is written on each call instead of relying on what an
        // earlier test left.
        TutorialController.dreamTutorialCompleted = tutorialDone;
        // Clears what building the scene logged, so the tests can compare the whole log with the
        // verdict's own lines.
        _rig!.Host.ClearLog();
    }

    private static GameObject ResultScreen(GameObject canvas, string name, bool stars)
    {
        // The second call finds the Menus object made by the first, so both result screens hang
        // under one parent.
        var screen = canvas.transform.Find("Menus")?.gameObject ?? canvas.CreateChild("Menus");
        var holder = screen.CreateChild(name);
        var stand = holder.CreateChild("AnimationHolder").CreateChild("Stand");
        // The placeholder differs from any score, so reading "0" on the lose screen shows that the
        // verdict wrote it.
        stand.CreateChild("InfoBG").CreateChild("YourScore").CreateChild("ScorelText").AddComponent<Text>().text = "?";
        if (stars)
            foreach (var starHolder in new[] { "Star2Holder", "Star3Holder" })
            {
                var header = stand.transform.Find("WinHeaderHolder")?.gameObject ?? stand.CreateChild("WinHeaderHolder");
                var starGroup = header.CreateChild(starHolder);
                // Two groups of three stars start switched off, which makes every enabled image
                // under the win screen one that the verdict lit.
                for (int i = 0; i < 3; i++) starGroup.CreateChild($"Star{i}").AddComponent<Image>().enabled = false;
            }
        holder.AddMenuAnimator();
        holder.SetActive(false);
        return holder;
    }

    private static GameObject[] Parts(GameObject canvas, string name, Func<int, Sprite> sprite)
    {
        var shoe = canvas.CreateChild(name);
        return Enumerable.Range(0, 3).Select(i =>
        {
            var part = shoe.CreateChild($"Part{i}");
            part.AddComponent<Image>().sprite = sprite(i);
            return part;
        }).ToArray();
    }

    /// <summary>
    /// The path has to follow the hierarchy that ResultScreen builds; a renamed child there makes
    /// the lookup fail here.
    /// </summary>
    private string Label(GameObject screen) => screen.transform.Find("AnimationHolder/Stand/InfoBG/YourScore/ScorelText")!.gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Inactive objects are included because the win screen stays hidden after a loss or during the
    /// tutorial, and a star lit there would otherwise go unseen.
    /// </summary>
    private int LitStars => _win.GetComponentsInChildren<Image>(includeInactive: true).Count(i => i.enabled);

    private int Coins => _rig!.Host.Preferences.GetInt(PreferenceKeys.PlayerCoins);

    /// <summary>
    /// Each matching part pays five coins, and each one after the first lights two star images:
    /// three matches give 3 * 5 = 15 coins and 2 * 2 = 4 images. One match is already a win, though
    /// it lights none.
    /// </summary>
    [Theory]
    [InlineData(3, "Win! You have won 15 coins", 15, 4)]
    [InlineData(2, "Win! You have won 10 coins", 10, 2)]
    [InlineData(1, "Win! You have won 5 coins", 5, 0)]
    [InlineData(0, "Lose! Try again?", 0, 0)]
    public void The_verdict_pays_by_the_matching_parts_with_its_stars_screen_and_sound(int matching, string line, int paid, int stars)
    {
        Open(matching);

        _menus.CompareShoes();

        Assert.Equal(new[] { line }, _rig!.Host.LogLines);
        // The payment must reach both the stored preference and the wallet's static count, or the
        // two would drift apart.
        Assert.Equal(7 + paid, Coins);
        Assert.Equal(7 + paid, CoinsScript.coins);
        Assert.Equal(stars, LitStars);
        bool won = matching > 0;
        Assert.Equal(won, _win.activeSelf);
        Assert.Equal(!won, _lose.activeSelf);
        Assert.Equal(won ? paid.ToString() : "0", Label(won ? _win : _lose));
        Assert.Equal(won ? 1 : 0, _rig!.Played(SoundNames.WinSound));
        Assert.Equal(won ? 0 : 1, _rig!.Played(SoundNames.LoseSound));
        // The ad delay is set on a loss as well as on a win; the tutorial test expects it to stay
        // 0.
        Assert.Equal(1f, myadmanager._instance!.insertdelay);
    }

    [Fact]
    public void While_the_dream_tutorial_runs_the_verdict_is_silent()
    {
        // Three matches would pay 15 coins, so the silence checked below can only come from the
        // unfinished tutorial.
        Open(matching: 3, tutorialDone: false);

        _menus.CompareShoes();
        // A few frames give delayed effects a chance to appear before their absence is checked.
        _rig!.Host.Frames(3);

        Assert.Empty(_rig!.Host.LogLines);
        Assert.Equal(7, Coins);
        Assert.False(_win.activeSelf);
        Assert.False(_lose.activeSelf);
        Assert.Equal(0, LitStars);
        Assert.Equal(0, _rig!.Played(SoundNames.WinSound));
        Assert.Equal(0f, myadmanager._instance!.insertdelay);
    }

    [Fact]
    public void Shoes_of_different_part_counts_are_not_judged()
    {
        Open(matching: 3);
        // The two parts left both match their targets, so a comparison that stopped at the shorter
        // list would pay 10 coins here.
        _menus.selectedObjects = _menus.selectedObjects[..2];

        _menus.CompareShoes();

        Assert.Equal(new[] { "Nizovi selectedObjects i targetObjects moraju biti iste duzine!" }, _rig!.Host.LogLines);
        Assert.Equal(7, Coins);
        Assert.False(_win.activeSelf);
    }
}
