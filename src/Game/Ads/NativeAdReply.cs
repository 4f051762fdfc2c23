namespace ShoeAtelier.Game.Ads;

/// <summary>
/// The host's native-ad data: "clickBnText,Shop now;logo,;img,https://…;icon,…". Entries are split
/// at ";", an entry's key is the text before its first ",", its value runs to the next "," if there
/// is one. A reply is outside input, so anything odd is passed over rather than trusted: an entry
/// with an empty key or without a comma is skipped, and a repeated key keeps its first value.
/// </summary>
public static class NativeAdReply
{
    public const string ButtonTextKey = "clickBnText";
    public const string LogoKey = "logo";
    public const string ImageKey = "img";
    public const string IconKey = "icon";

    /// <summary>Ad servers append this to addresses of pictures in a lighter format the game does not ask for.</summary>
    public const string ShortWebpSuffix = ".short.webp";

    public static Dictionary<string, string> Parse(string reply)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in reply.Split(';'))
        {
            int comma = entry.IndexOf(',');
            if (comma <= 0) continue;
            var key = entry[..comma];
            var rest = entry[(comma + 1)..];
            int next = rest.IndexOf(',');
            var value = next < 0 ? rest : rest[..next];
            if (value.EndsWith(ShortWebpSuffix, StringComparison.Ordinal)) value = value.Replace(ShortWebpSuffix, "", StringComparison.Ordinal);
            entries.TryAdd(key, value);
        }
        return entries;
    }
}
