/*
 * Checks the game's shared static values and the holder component that sets them up in a scene.
 * xUnit makes a new instance of the class for each test, so the constructor's reset wipes what an
 * earlier test left in the statics. The shared collection name keeps test classes that touch the
 * same statics from running side by side. Tests that need a live holder open a headless scene
 * through OpenWithHolder, then look at the statics, the preferences or the log.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Core;

[Collection("Game statics")]
public sealed class GlobalVariablesTests
{
    public GlobalVariablesTests() => GameStatics.Reset();

    /// <summary>
    /// The scene is built inside Open, so the captured local is already set when the method
    /// returns.
    /// </summary>
    private static GlobalVariables OpenWithHolder(HeadlessHost host, string scene = "First")
    {
        GlobalVariables? holder = null;
        host.Open(scene, s => holder = s.CreateRoot("GlobalVariables").AddComponent<GlobalVariables>());
        return holder!;
    }

    [Fact]
    public void A_fresh_process_starts_from_the_initial_values()
    {
        Assert.Equal("com.Test.Package.Name", GlobalVariables.applicationID);
        Assert.Equal(-1, GlobalVariables.mainSceneLoadCount);
        Assert.Null(GlobalVariables.gameMode);
        Assert.Null(GlobalVariables.sceneToLoad);
        Assert.Equal(new[] { 0, 0, 0 }, GlobalVariables.shoeRandomizer);
        Assert.Empty(GlobalVariables.gameObjectsToCheck);
        Assert.Equal(GlobalVariables.DefaultLockedItems, GlobalVariables.lockedItems);
    }

    [Fact]
    public void The_default_string_locks_fourteen_items_for_coins_and_thirteen_for_video()
    {
        // The text begins with '!', so the split gives an empty piece first: "!a#b!c" becomes "",
        // "a#b" and "c", coins before video.
        var sections = GlobalVariables.DefaultLockedItems.Split('!');
        Assert.Equal(3, sections.Length);
        Assert.Equal("", sections[0]);
        Assert.Equal(14, sections[1].Split('#').Distinct().Count());
        // Two of the fifteen video pieces repeat a name, so both numbers are pinned: 15 pieces, 13
        // distinct names.
        Assert.Equal((15, 13), (sections[2].Split('#').Length, sections[2].Split('#').Distinct().Count()));
    }

    [Fact]
    public void The_holder_seeds_the_locked_items_sets_the_package_name_and_stays_across_loads()
    {
        using var host = new HeadlessHost();
        var holder = OpenWithHolder(host);

        Assert.Equal(GlobalVariables.DefaultLockedItems, host.Engine.Preferences.GetString(PreferenceKeys.LockedItems));
        Assert.Equal("com.Tressaly", GlobalVariables.applicationID);
        host.Engine.Scenes.Register("Next", s => s.CreateRoot("Other"));
        host.Engine.Scenes.LoadScene("Next");
        host.Frames(1);
        Assert.True(holder.Exists());
    }

    [Theory]
    [InlineData("!Heel_9!Heel_6")]
    [InlineData("!#Heel_8##Top_15!Heel_6###")]
    [InlineData("not the usual shape")]
    public void A_saved_string_is_never_replaced_by_the_seeding(string saved)
    {
        using var host = new HeadlessHost();
        host.Engine.Preferences.SetString(PreferenceKeys.LockedItems, saved);

        OpenWithHolder(host);
        // A second holder arrives by a scene load, so the seeding meets the saved text twice and
        // must leave it alone both times, even when its shape is wrong.
        host.Engine.Scenes.Register("Again", s => s.CreateRoot("GlobalVariables").AddComponent<GlobalVariables>());
        host.Engine.Scenes.LoadScene("Again");
        host.Frames(1);

        Assert.Equal(saved, host.Engine.Preferences.GetString(PreferenceKeys.LockedItems));
    }

    [Fact]
    public void DisableLog_silences_the_rest_of_the_run()
    {
        using var host = new HeadlessHost();
        var holder = OpenWithHolder(host);

        holder.DisableLog();
        host.Engine.Log.Write("after");

        Assert.DoesNotContain("after", host.LogLines);
    }
}
