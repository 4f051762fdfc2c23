/*
 * Places the mode title, the mode's shoe below it and the corner back button; offsets run from the
 * anchor, so a negative y moves down from the top.
 */
using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>Where the gameplay scene's pieces sit.</summary>
internal static partial class GameplaySceneLayout
{
    public static readonly Place ModeTitle = new(UiKit.TopCentre, new Vector2(0f, -64f), new Vector2(360f, 72f));
    public static readonly Vector2 ModeShoeOffset = new(0f, -300f);
    public static readonly Place ButtonBack = new(UiKit.TopLeft, UiKit.CornerButtonOffset(UiKit.TopLeft), UiKit.IconButtonSize);
    public static readonly Vector2 BackIconSize = new(48f, 48f);
}
