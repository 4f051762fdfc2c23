using System.Text;

namespace ShoeAtelier.Game.Gameplay.Locks;

/// <summary>
/// The saved locked-items text: "reserved!coin names!video names", names split by '#'. The first
/// section is written empty and locks nothing; anything after a third '!' is ignored. A name is
/// an item object's name, matched exactly; empty names match nothing and a name may repeat.
/// </summary>
public static class LockedItemsText
{
    public const char SectionSeparator = '!';
    public const char NameSeparator = '#';

    /// <summary>The coin and video names; false for a text of fewer than three sections, which cannot say what is locked.</summary>
    public static bool TryRead(string text, out string[] coinNames, out string[] videoNames)
    {
        var sections = text.Split(SectionSeparator);
        if (sections.Length < 3)
        {
            coinNames = videoNames = Array.Empty<string>();
            return false;
        }
        coinNames = sections[1].Split(NameSeparator);
        videoNames = sections[2].Split(NameSeparator);
        return true;
    }

    /// <summary>
    /// Empties every entry equal to <paramref name="name"/>, in every section. The separators stay,
    /// so an emptied entry leaves two separators side by side.
    /// </summary>
    public static string WithoutName(string text, string name)
    {
        var result = new StringBuilder(text.Length);
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != SectionSeparator && text[i] != NameSeparator) continue;
            var entry = text.AsSpan(start, i - start);
            if (!entry.SequenceEqual(name)) result.Append(entry);
            if (i < text.Length) result.Append(text[i]);
            start = i + 1;
        }
        return result.ToString();
    }

    /// <summary>An empty reserved section, then the coin names, then the video names.</summary>
    public static string Compose(IEnumerable<string> coinNames, IEnumerable<string> videoNames) =>
        SectionSeparator + string.Join(NameSeparator, coinNames) + SectionSeparator + string.Join(NameSeparator, videoNames);
}
