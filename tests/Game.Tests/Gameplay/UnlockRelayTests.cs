/*
 * Tests AdsManager, the relay that turns a video reward into an unlock. An overlay path is first
 * stored in GlobalVariables.unlockPath; the relay then finds the lock at that path and opens it.
 * Its single reachable instance is tested across scene loads too.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Gameplay;

[Collection("Game statics")]
public sealed class UnlockRelayTests
{
    [Fact]
    public void The_relay_names_its_object_stays_across_loads_and_the_first_one_answers_while_it_exists()
    {
        // Instance is static, so a relay left by another test has to be cleared before the first
        // one here can count as first.
        GameStatics.Reset();
        using var host = new HeadlessHost();
        AdsManager? first = null, second = null;
        host.Open("First", s =>
        {
            first = s.CreateRoot("Relay A").AddComponent<AdsManager>();
            second = s.CreateRoot("Relay B").AddComponent<AdsManager>();
        });

        // The object was created as "Relay A"; the component itself gives it the name.
        Assert.Equal("AdsManager", first!.gameObject.name);
        Assert.Same(first, AdsManager.Instance);
        host.Engine.Scenes.Register("Next", s => s.CreateRoot("Other"));
        host.Engine.Scenes.LoadScene("Next");
        host.Frames(1);
        Assert.Same(first, AdsManager.Instance);

        host.Engine.Destroy(first.gameObject);
        host.Frames(1);
        // The second relay takes over only now, which also shows that it outlived the scene load.
        Assert.Same(second, AdsManager.Instance);
    }

    [Fact]
    public void Any_object_can_start_an_unlock_by_storing_an_overlay_path_first()
    {
        using var w = new DesignRig();
        w.Overlay("Top_10").SetUnlockPath();

        // The call takes no argument, so the path stored just before is its only link to the item.
        AdsManager.Instance!.ShowVideoReward();

        Assert.False(w.Overlay("Top_10").gameObject.activeSelf);
        Assert.Equal(["Top_10"], w.Applied);
        Assert.Equal(1, w.Played(SoundNames.ItemUnlocked));
    }

    /// <summary>
    /// Three ways to miss: no path at all, a path without an object, and an object without a lock.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Canvas/Menus/Nowhere")]
    [InlineData("Canvas/Menus")] // an object, but no lock on it
    public void A_path_that_names_no_active_lock_unlocks_nothing(string? path)
    {
        using var w = new DesignRig();
        GlobalVariables.unlockPath = path;
        w.Host.ClearLog();

        AdsManager.Instance!.VideoRewardIsReady();

        Assert.Equal("VIDEO IS READY", w.Host.LogLines[0]);
        // The reward is still logged when no lock is found, so this line alone does not prove an
        // unlock.
        Assert.Contains("REWARDED ", w.Host.LogLines);
        Assert.Empty(w.Applied);
        Assert.Equal(0, w.Played(SoundNames.ItemUnlocked));
    }
}
