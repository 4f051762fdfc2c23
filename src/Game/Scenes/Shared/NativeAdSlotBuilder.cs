using System.Numerics;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Shared.NativeAdPaths;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// A native ad slot: a card that holds the advertiser's picture, their logo in a corner, a small
/// "Ad" badge and the call-to-action button. The whole card is the slot's picture object, so
/// nothing shows until the host has sent an ad. The button's face is the streaming-assets picture
/// <see cref="ButtonPicture"/>; its text comes with the ad.
/// </summary>
internal static class NativeAdSlotBuilder
{
    /// <summary>Name (without ".png") of the button picture in the streaming-assets folder.</summary>
    public const string ButtonPicture = StreamingAssetPictures.ButtonFace;

    public const string BadgeText = "Ad";

    /// <summary>The slot's card; the ad pictures are drawn for it.</summary>
    public static readonly Vector2 Size = new(492f, 88f);

    public static readonly Vector2 LogoSize = new(56f, 56f);
    public static readonly Vector2 BadgeSize = new(48f, 32f);
    public static readonly Vector2 ButtonSize = new(168f, 52f);

    public static Native_Selfad Build(GameObject parent, string name, Place place, GameContent content, string posid, int index)
    {
        var slot = UiKit.Box(parent, name, place);
        var ad = slot.AddComponent<Native_Selfad>();
        var card = UiKit.Fill(slot, Picture);
        ad.bg = UiKit.Card(card, content.Sprite(UiSprites.Panel));
        ad.logo = UiKit.Picture(UiKit.Box(card, Logo, UiKit.MiddleLeft, new Vector2(16f + LogoSize.X / 2, 0f), LogoSize), null);
        UiKit.Label(UiKit.Box(card, Badge, UiKit.TopLeft, new Vector2(16f + LogoSize.X + 8f + BadgeSize.X / 2, -BadgeSize.Y / 2 - 6f), BadgeSize),
            BadgeText, content.BoldFont, UiKit.SmallSize, LookColours.Raspberry);
        var button = UiKit.Box(card, NativeAdPaths.Button, UiKit.MiddleRight, new Vector2(-ButtonSize.X / 2 - 16f, 0f), ButtonSize);
        UiKit.TextButton(button, content.Sprite(UiSprites.ButtonPrimary), ad.onAdClick, "", content.BoldFont, UiKit.BodySize);
        ad.adtext = button.transform.Find(ButtonText)!.gameObject.GetComponent<Text>();
        ad.clickBtn = button;
        ad.btnbgname = ButtonPicture;
        ad.posid = posid;
        ad.adIndex = index;
        return ad;
    }
}
