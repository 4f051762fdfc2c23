using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.AdTestScene;

/// <summary>Where the ad test panel's pieces sit: a title, the reward counter, two columns of buttons and the native slot.</summary>
internal static class AdTestSceneLayout
{
    public static readonly Place Title = new(UiKit.TopCentre, new Vector2(0f, -UiKit.Margin - 36f), new Vector2(492f, 72f));
    // The counter's caption ends where the count's fixed-width box begins, the pair centred under the title.
    private const float RewardsY = -UiKit.Margin - 92f;
    public static readonly Place RewardsCaption = new(UiKit.TopCentre, new Vector2(-36f, RewardsY), new Vector2(320f, 40f));
    public static readonly Place Rewards = new(UiKit.TopCentre, new Vector2(164f, RewardsY), new Vector2(64f, 40f));

    /// <summary>The grid of test buttons, below the counter.</summary>
    public static readonly Place Menu = new(UiKit.TopCentre, new Vector2(0f, -UiKit.Margin - 120f - MenuHeight / 2), new Vector2(492f, MenuHeight));

    public const int Columns = 2;
    public static readonly Vector2 ButtonSize = new(240f, 56f);
    public static readonly Vector2 ButtonSpacing = new(12f, 8f);
    public const int Rows = 9;
    private const float MenuHeight = Rows * 56f + (Rows - 1) * 8f;

    /// <summary>The native slot, above the banner strip at the bottom.</summary>
    public static readonly Place NativeImage = new(UiKit.BottomCentre, new Vector2(0f, AdLayout.BannerSize.Y + 16f + NativeAdSlotBuilder.Size.Y / 2), NativeAdSlotBuilder.Size);

    /// <summary>The centre of the <paramref name="index"/>-th button, filled row by row, seen from the grid's top-left corner.</summary>
    public static Vector2 ButtonOffset(int index)
    {
        int column = index % Columns, row = index / Columns;
        return new Vector2(ButtonSize.X / 2 + column * (ButtonSize.X + ButtonSpacing.X), -ButtonSize.Y / 2 - row * (ButtonSize.Y + ButtonSpacing.Y));
    }
}
