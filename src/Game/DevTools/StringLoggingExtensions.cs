using System.Globalization;

namespace ShoeAtelier.Game.DevTools;

/// <summary>
/// Wraps a message in the rich-text markup that labels show as styling:
/// <c>Log.Write("saved".Colored(Colors.green).Bold())</c>. The message goes in as it is; markup in it is not escaped.
/// </summary>
public static class StringLoggingExtensions
{
    public static string Colored(this string message, Colors color) => $"<color={color}>{message}</color>";

    /// <summary>A colour word or a code such as #FF8800, taken as given.</summary>
    public static string Colored(this string message, string colorCode) => $"<color={colorCode}>{message}</color>";

    public static string Sized(this string message, int size) => string.Create(CultureInfo.InvariantCulture, $"<size={size}>{message}</size>");

    public static string Bold(this string message) => $"<b>{message}</b>";

    public static string Italics(this string message) => $"<i>{message}</i>";
}
