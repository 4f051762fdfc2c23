/*
 * Checks the coin wallet: the saved balance, its static update method and the label that shows it.
 * Wallet builds the object the way the component expects it, and the tests then change coins
 * through CoinsScript.UpdateCoins. To prove that a balance reached the disk, a test flushes the
 * preferences and reads them with a second host on the same data folder. Statics are reset before
 * each test, since the wallet is also reached through static members.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

[Collection("Game statics")]
public sealed class CoinWalletTests
{
    public CoinWalletTests() => GameStatics.Reset();

    /// <summary>A wallet with its label on its first grandchild, as the scenes build it.</summary>
    private static Text Wallet(Scene scene)
    {
        var wallet = scene.CreateRoot("Coins");
        wallet.AddComponent<RectTransform>();
        wallet.AddComponent<CoinsScript>();
        // The nested calls make Coins/Holder/Text and put the label on the innermost object. The
        // "?" is a text no balance can give, so a label that was not refreshed is noticed.
        return UiKit.Label(UiKit.Fill(UiKit.Fill(wallet, "Holder"), "Text"), "?", null, 22, Color.White);
    }

    [Fact]
    public void A_first_run_shows_zero_and_a_refresh_saves_without_changing_the_balance()
    {
        using var host = new HeadlessHost();
        Text? label = null;
        host.Open("Main", s => label = Wallet(s));
        host.Frames(1);

        Assert.Equal("0", label!.text);
        // The flush finishes any pending write, so the second host reads a complete file.
        host.Preferences.Flush();
        Assert.Equal(0, new HeadlessHost(dataFolder: host.DataFolder).Preferences.GetInt(PreferenceKeys.PlayerCoins));
    }

    [Fact]
    public void Changes_apply_to_the_saved_balance_and_reach_the_disk_at_once()
    {
        using var host = new HeadlessHost();
        Text? label = null;
        host.Open("Main", s => label = Wallet(s));
        host.Frames(1);

        CoinsScript.UpdateCoins(host.Engine, 40);
        CoinsScript.UpdateCoins(host.Engine, -30);
        // After 40 - 30 the balance is 10. Overwriting the store with 100 tells the two sources
        // apart: adding 5 gives 105 from the store but would give 15 from a remembered 10.
        host.Preferences.SetInt(PreferenceKeys.PlayerCoins, 100); // the store, not the cache, is the truth
        CoinsScript.UpdateCoins(host.Engine, 5);

        Assert.Equal("105", label!.text);
        host.Preferences.Flush();
        Assert.Equal(105, new HeadlessHost(dataFolder: host.DataFolder).Preferences.GetInt(PreferenceKeys.PlayerCoins));
    }

    /// <summary>
    /// A balance may go below zero: -5 - 10 shows "-15". At the top it stops instead of wrapping
    /// round: 2147483642 + 15 stays at 2147483647.
    /// </summary>
    [Theory]
    [InlineData(-5, -10, "-15")]
    [InlineData(int.MaxValue - 5, 15, "2147483647")]
    public void The_balance_shows_plain_digits_and_stops_at_the_integer_ends(int saved, int change, string shown)
    {
        using var host = new HeadlessHost();
        host.Preferences.SetInt(PreferenceKeys.PlayerCoins, saved);
        Text? label = null;
        host.Open("Main", s => label = Wallet(s));
        host.Frames(1);

        CoinsScript.UpdateCoins(host.Engine, change);

        Assert.Equal(shown, label!.text);
    }

    [Fact]
    public void After_a_scene_load_the_new_wallet_shows_the_balance_and_the_old_label_is_left_alone()
    {
        using var host = new HeadlessHost();
        Text? first = null, second = null;
        host.Open("Main", s => first = Wallet(s));
        host.Frames(1);
        CoinsScript.UpdateCoins(host.Engine, 10);
        host.Engine.Scenes.Register("Gameplay", s => second = Wallet(s));
        host.Engine.Scenes.LoadScene("Gameplay");
        host.Frames(2);

        // This change comes after the load, so it must reach the new wallet's label: 10 + 5 shows
        // "15", while the label from the first scene keeps "10".
        CoinsScript.UpdateCoins(host.Engine, 5);

        Assert.Equal("15", second!.text);
        Assert.Equal("10", first!.text);
    }

    [Fact]
    public void A_change_before_any_wallet_is_saved_all_the_same()
    {
        using var host = new HeadlessHost();
        host.Open("Empty", s => s.CreateRoot("Nothing"));

        // No wallet has existed in this run, so there is no label to refresh, and the change must
        // still reach the store.
        CoinsScript.UpdateCoins(host.Engine, 15);

        host.Preferences.Flush();
        Assert.Equal(15, new HeadlessHost(dataFolder: host.DataFolder).Preferences.GetInt(PreferenceKeys.PlayerCoins));
    }
}
