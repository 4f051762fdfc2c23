using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Shared.SharedScenePaths;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// The coin wallet: a white pill with a coin and the balance, centred in a fixed box so a changing
/// number does not jiggle. The balance label is the wallet's first grandchild, where the wallet looks for it.
/// </summary>
internal static class WalletBuilder
{
    /// <summary>Room for a five-digit balance at the button text size beside the coin.</summary>
    public static readonly Vector2 Size = new(160f, 64f);
    public static readonly Vector2 CoinSize = new(44f, 44f);
    public static readonly Vector2 BalanceSize = new(96f, 44f);
    public const float CoinInset = 30f;
    public const float BalanceInset = -54f;

    /// <summary>A tap on the wallet asks whether to go and win coins in the dream mode.</summary>
    public static Button Build(GameObject parent, Place place, GameContent content, MenuManager menus)
    {
        var wallet = UiKit.Box(parent, Coins, place);
        var button = UiKit.Button(wallet, content.Sprite(UiSprites.Panel), menus.OfferDreamMode);
        wallet.AddComponent<CoinsScript>();
        var balance = UiKit.Box(wallet, CoinsBalance, UiKit.MiddleRight, new Vector2(BalanceInset, 0f), BalanceSize);
        UiKit.Label(UiKit.Fill(balance, CoinsText), "0", content.BoldFont, UiKit.ButtonTextSize, LookColours.Ink);
        UiKit.Picture(UiKit.Box(wallet, CoinsIcon, UiKit.MiddleLeft, new Vector2(CoinInset, 0f), CoinSize), content.Sprite(UiSprites.Coin));
        return button;
    }
}
