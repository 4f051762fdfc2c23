using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;

namespace ShoeAtelier.Game.Scenes;

/// <summary>What every scene is built from: the game's content, once per run, and the ad manager's settings.</summary>
public sealed class GameSetup(GameContent content, AdManagerSettings ads)
{
    public GameContent Content { get; } = content;
    public AdManagerSettings Ads { get; } = ads;

    /// <summary>The build's language follows its market: Chinese at home, English abroad.</summary>
    public string Say(string chinese, string english) => Ads.Locale_area == gnhw.EN ? english : chinese;
}
