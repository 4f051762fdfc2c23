/*
 * Supplies the pop-up's header and the single label inside its scroll view, so the policy's length
 * is not bound by the card's height.
 */
namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>The game's privacy policy, authored in English; the translation table holds its Chinese.</summary>
internal static class PrivacyTexts
{
    public const string Title = "Privacy policy";

    /// <summary>
    /// The pieces join into one string: a trailing space keeps words apart across pieces, and
    /// "\n\n" leaves an empty line between paragraphs. Dropping either runs the text together.
    /// </summary>
    public const string Policy =
        "ShoeAtelier keeps no personal data and opens no network connection.\n\n" +
        "Your coins, unlocked items, tutorial progress, daily reward streak and settings are kept in one file " +
        "in your data folder on this computer. The game's pictures and sounds are kept in your cache folder, " +
        "and the pictures of shoes you save go to your pictures folder. None of it leaves this computer, " +
        "and you may delete any of it whenever you like.\n\n" +
        "The game asks for no account, no name, no e-mail address and no location. It counts nothing about " +
        "how you play and sends nothing anywhere.\n\n" +
        "The ads in this edition are drawn by the game itself from its own pictures: they fetch nothing and " +
        "follow nothing you do.";
}
