using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes;

/// <summary>What every scene is built from: the game's content, made once per run, and the ad manager's settings.</summary>
public sealed class GameSetup
{
    public GameSetup(GameContent content, AdManagerSettings? ads = null)
    {
        Content = content;
        Ads = ads ?? new AdManagerSettings();
        Ads.logo ??= content.Sprite(UiSprites.Logo);
        Ads.logoBackdrop ??= content.Sprite(UiSprites.Background);
    }

    public GameContent Content { get; }
    public AdManagerSettings Ads { get; }

    /// <summary>The interface speaks the market's language: Chinese at home, English abroad, as the run's market override says.</summary>
    public Func<(string Chinese, string English), string> Language(Engine engine) =>
        (AdRunOverrides.Of(engine).Market ?? Ads.Locale_area) == gnhw.EN ? static phrase => phrase.English : static phrase => phrase.Chinese;
}
