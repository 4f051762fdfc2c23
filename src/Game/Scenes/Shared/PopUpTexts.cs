namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>The pop-ups' own captions, authored in English; the localisation behaviours translate them.</summary>
internal static class PopUpTexts
{
    public const string Ok = "OK";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string RateTitle = "Enjoying it?";
    public const string RateText = "Tap a star to rate ShoeAtelier";
    public const string NoThanks = "No thanks";

    /// <summary>The picture on a round button.</summary>
    public const string IconName = "Icon";
}
