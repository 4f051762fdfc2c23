/*
 * Checks the rating prompt of the main menu: a star opens the store page and settles the question,
 * declining settles it without a page, and the close button leaves it open for later. The
 * constructor opens the prompt in a fresh MenuWorld before each test. Results are read from the
 * pop-up's state, the star images, the recorded browser calls and the preferences file.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Rate;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Main.Panels;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Menus;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

[Collection("Game statics")]
public sealed class RateTests : IDisposable
{
    private readonly MenuWorld _world = new();

    /// <summary>
    /// xUnit runs this before every test case, and the 0.3 seconds let the prompt finish opening
    /// before a button is tapped.
    /// </summary>
    public RateTests()
    {
        _world.Menus.ShowPopUpMenu(_world.At(MainScenePaths.PopUpRatePath));
        _world.Host.Seconds(0.3);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Writes the five stars as text, '*' for an enabled image and '.' for a disabled one, so three
    /// lit stars read "***..".
    /// </summary>
    private string LitStars() => string.Concat(Enumerable.Range(1, 5).Select(n =>
        _world.At(MainScenePaths.PopUpRatePath).transform.Find(PopUpPaths.StarInPopUp(n))!.gameObject.GetComponent<Image>()!.enabled ? "*" : "."));

    /// <summary>
    /// Flushes and then reads the file rather than the values in memory, so "rated" means the
    /// answer has reached the disk. The search text includes the space after the colon and depends
    /// on how the file is laid out.
    /// </summary>
    private string SavedRating()
    {
        _world.Host.Preferences.Flush();
        var saved = File.ReadAllText(_world.Host.Preferences.FilePath);
        return saved.Contains("\"alreadyRated\": 1", StringComparison.Ordinal) ? "rated" : "not saved";
    }

    [Theory]
    [InlineData(3, "***..")]
    [InlineData(1, "*....")]
    [InlineData(5, "*****")]
    public void A_star_lights_the_stars_up_to_it_opens_the_store_page_and_closes_the_prompt_for_good(int star, string lit)
    {
        _world.World.Tap(MainScenePaths.RateStarPath(star));

        Assert.Equal(lit, LitStars());
        Assert.Equal([RatePopUpBuilder.StoreAddress], _world.Host.Browser.Opened);
        // Checked right after the tap: the rating is already saved while the prompt is still open.
        Assert.Equal(("open", "rated", 1), (_world.State(MainScenePaths.PopUpRatePath), SavedRating(), Rate.alreadyRated));

        // The second star has to differ from the first, so 5 is followed by 4 and the others by 5.
        _world.World.Tap(MainScenePaths.RateStarPath(star == 5 ? 4 : 5)); // a second star changes nothing
        Assert.Equal(lit, LitStars());
        Assert.Single(_world.Host.Browser.Opened);

        // Closing takes two spans: StepSeconds until it begins, then PopUpHideSeconds until the
        // prompt is hidden.
        _world.Host.Seconds(Rate.StepSeconds);
        Assert.Equal("closing", _world.State(MainScenePaths.PopUpRatePath));
        _world.Host.Seconds(MenuManager.PopUpHideSeconds);
        Assert.Equal("hidden", _world.State(MainScenePaths.PopUpRatePath));
    }

    [Fact]
    public void A_store_page_the_desktop_cannot_open_is_said_in_a_message_as_the_prompt_closes()
    {
        _world.Host.Browser.Opens = false;
        _world.World.Tap(MainScenePaths.RateStarPath(5));
        // Runs both spans at once, because the message is expected only when the prompt has gone.
        _world.Host.Seconds(Rate.StepSeconds + MenuManager.PopUpHideSeconds);

        Assert.Equal(("hidden", "open"), (_world.State(MainScenePaths.PopUpRatePath), _world.State(PopUpPaths.PopUpMessagePath)));
        Assert.Equal(MenuManager.PageNotOpenedText + "\n" + RatePopUpBuilder.StoreAddress,
            _world.At(PopUpPaths.MessageTextPath).GetComponent<Text>()!.text);
    }

    [Fact]
    public void Declining_remembers_it_and_closes_the_prompt_without_opening_anything()
    {
        _world.World.Tap(MainScenePaths.RateNoThanksPath);

        // Declining stores the same mark as a rating, though no star is lit.
        Assert.Equal(("closing", "rated", "....."), (_world.State(MainScenePaths.PopUpRatePath), SavedRating(), LitStars()));
        Assert.Empty(_world.Host.Browser.Opened);
    }

    [Fact]
    public void The_close_button_only_puts_the_question_off()
    {
        _world.World.Tap(MainScenePaths.RateExitPath);

        Assert.Equal("closing", _world.State(MainScenePaths.PopUpRatePath));
        // The key must be missing altogether, since any stored answer would be more than a delay.
        Assert.False(_world.Host.Preferences.HasKey(PreferenceKeys.AlreadyRated));
    }
}
