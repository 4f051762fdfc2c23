using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// What every scene is built from, fixed for the run: the game's content (made once), the market
/// the build is for, and the ad manager's scene settings. The market is decided here and nowhere
/// else; the ad manager, and through it every market-dependent behaviour, reads it from what is built with it.
/// </summary>
public sealed class GameSetup
{
    public GameSetup(GameContent content, gnhw market = gnhw.EN, AdManagerSettings? ads = null, string? textExportFolder = null)
    {
        Content = content;
        Market = market;
        TextExportFolder = textExportFolder;
        var settings = ads ?? new AdManagerSettings();
        Ads = settings with
        {
            logo = settings.logo ?? content.Sprite(UiSprites.Logo),
            logoBackdrop = settings.logoBackdrop ?? content.Sprite(UiSprites.Background),
        };
    }

    public GameContent Content { get; }
    public gnhw Market { get; }
    public AdManagerSettings Ads { get; }

    /// <summary>Set: every label text the translators meet is written to the translator's export file in this folder.</summary>
    public string? TextExportFolder { get; }
}
