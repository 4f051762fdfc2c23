using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Main;

internal static partial class MainSceneLayout
{
    /// <summary>A tall card, so the policy reads in long lines; its text scrolls between the title and OK.</summary>
    public static readonly Place PrivacyBody = new(UiKit.Centre, Vector2.Zero, new Vector2(492f, 800f));

    private const float PolicyTop = 136f, PolicyBottom = 152f, PolicyHeight = 800f - PolicyTop - PolicyBottom;
    public static readonly Place PolicyView = new(UiKit.TopCentre, new Vector2(0f, -PolicyTop - PolicyHeight / 2), new Vector2(412f, PolicyHeight));
}
