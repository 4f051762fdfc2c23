using System.Globalization;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Wallet;

/// <summary>
/// The coin wallet. The store is the one true balance: every change is applied to the saved value,
/// written back and shown on the label of the newest wallet. The label is the text on the wallet
/// object's first grandchild (child 0 of child 0).
/// </summary>
public sealed class CoinsScript : Behaviour
{
    /// <summary>The balance last read and changed; a cache nobody reads as the truth.</summary>
    public static int coins;

    /// <summary>The label of the wallet created last; older labels are no longer written.</summary>
    public static Text? coinsText;

    internal static void ResetForTests()
    {
        coins = 0;
        coinsText = null;
    }

    protected override void Start()
    {
        coinsText = transform.childCount > 0 && transform.GetChild(0).childCount > 0
            ? transform.GetChild(0).GetChild(0).gameObject.GetComponent<Text>()
            : null;
        if (coinsText is null) Log.Write($"The wallet \"{gameObject.GetPath()}\" has no label on its first grandchild; the balance is not shown");
        UpdateCoins(engine, 0);
    }

    /// <summary>Adds <paramref name="change"/> (negative to spend, 0 to refresh the label) to the saved balance, shows it and saves.</summary>
    public static void UpdateCoins(Engine engine, int change)
    {
        ChangeCoins(engine, change);
        engine.Preferences.Save();
    }

    /// <summary>
    /// The change without the save, for a purchase that saves the coins together with what they
    /// bought, so a crash can never keep one without the other. Callers that spend test the
    /// balance first; the sum stops at the integer's ends instead of wrapping round.
    /// </summary>
    internal static void ChangeCoins(Engine engine, int change)
    {
        var store = engine.Preferences;
        coins = (int)Math.Clamp((long)store.GetInt(PreferenceKeys.PlayerCoins) + change, int.MinValue, int.MaxValue);
        store.SetInt(PreferenceKeys.PlayerCoins, coins);
        if (coinsText.Exists()) coinsText.text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
