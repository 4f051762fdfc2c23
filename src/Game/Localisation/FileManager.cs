using System.Text;
using System.Text.RegularExpressions;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Localisation;

/// <summary>
/// The translator's export: writes every distinct label text of a subtree as a row of the
/// translation table with the Chinese cell left empty ({"1.0","","PAUSE"},), for a translator to
/// fill in and paste into <see cref="AtelierTexts"/>. It writes only while the language manager's
/// <c>printTextArrr</c> is on. Texts go in unescaped, exactly as the label shows them, because that
/// is what gets copied; a text with a double quote therefore needs a hand edit before pasting.
/// </summary>
public sealed partial class FileManager : Behaviour
{
    public const string ExportFileName = "languageconfig.txt";

    /// <summary>Texts already offered in this run, each mapped to "".</summary>
    public static readonly Dictionary<string, string> addht = new(StringComparer.Ordinal);

    internal static void ResetForTests() => addht.Clear();

    /// <summary>Starts a fresh export file. The subtree is not used: the file is the same for every scene.</summary>
    public static void addRootText(GameObject gopart)
    {
        var path = ExportPath(gopart.engine);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Appends a row for each new, non-numeric label text under <paramref name="gopart"/>, inactive ones included.</summary>
    public static void partText(GameObject gopart)
    {
        var path = ExportPath(gopart.engine);
        foreach (var label in gopart.GetComponentsInChildren<Text>(includeInactive: true))
        {
            var s = label.text;
            if (addht.ContainsKey(s) || IsNumeric(s)) continue;
            addht[s] = "";
            WriteFile(path, "{\"" + LanguageConfig.FormatVersion + "\",\"\",\"" + s + "\"},");
        }
    }

    /// <summary>Appends <paramref name="Strings"/> and a line break to the file, in UTF-8, while the export is on.</summary>
    public static void WriteFile(string Path, string Strings)
    {
        if (LanguageManager._instance is not { printTextArrr: true }) return;
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.AppendAllText(Path, Strings + "\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    /// <summary>A sign, digits, at most one point, digits; the empty text counts too.</summary>
    public static bool IsNumeric(string value) => NumericPattern().IsMatch(value);

    /// <summary>The export file: in the language manager's export folder, or the game's data folder.</summary>
    public static string ExportPath(Engine engine)
    {
        var folder = LanguageManager._instance?.exportFolder ?? System.IO.Path.GetDirectoryName(engine.Preferences.FilePath)!;
        return System.IO.Path.Combine(folder, ExportFileName);
    }

    [GeneratedRegex(@"^[+-]?\d*[.]?\d*$")]
    private static partial Regex NumericPattern();
}
