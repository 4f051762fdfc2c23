using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Rate;
using ShoeAtelier.Game.Scenes.Main;

namespace ShoeAtelier.Game.Tests.Menus;

[Collection("Game statics")]
public sealed class LaunchScheduleTests
{
    /// <summary>
    /// Ten main-menu entries of one run: "R" where the entry offers the rate pop-up, then the entry
    /// counter after each entry. The first entry of a run never offers it; the counter starts a new
    /// round of three entries after the third.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "-R--R--R--", "0120120120")]
    [InlineData(3, 0, "--R--R--R-", "0120120120")]
    [InlineData(6, 0, "--R--R--R-", "0120120120")]
    [InlineData(1, 0, "--R--R--R-", "0120120120")]
    [InlineData(2, 0, "--R--R--R-", "0120120120")]
    [InlineData(4, 0, "--R--R--R-", "0120120120")]
    [InlineData(5, 1, "----------", "0120120120")]
    [InlineData(3, 1, "----------", "0120120120")]
    [InlineData(0, 0, "----------", "0123456789")]
    public void The_launch_number_picks_the_entries_that_offer_the_rate_pop_up(int launch, int rated, string offers, string counters)
    {
        using var world = new MenuWorld();
        var store = world.Host.Preferences;
        store.SetInt(PreferenceKeys.AppStartedNumber, launch);
        if (rated == 1) store.SetInt(PreferenceKeys.AlreadyRated, 1);
        var seen = new System.Text.StringBuilder(Offered(world));
        var counted = new System.Text.StringBuilder(GlobalVariables.mainSceneLoadCount.ToString());

        for (int entry = 1; entry < offers.Length; entry++)
        {
            world.Engine.Scenes.LoadScene(GameSceneNames.MainScene);
            world.Host.Frames(2);
            seen.Append(Offered(world));
            counted.Append(GlobalVariables.mainSceneLoadCount);
        }

        Assert.Equal((offers, counters), (seen.ToString(), counted.ToString()));
        Assert.Equal(launch, Rate.appStartedNumber);
        Assert.Equal(rated, Rate.alreadyRated);
        if (launch == 0)
        {
            Assert.Contains("Wrong appStartedNumber 0", world.Host.LogLines);
            Assert.Contains("Wrong appStartedNumber!0", world.Host.LogLines);
        }
    }

    private static string Offered(MenuWorld world) => world.State(MainScenePaths.PopUpRatePath) == "open" ? "R" : "-";
}
