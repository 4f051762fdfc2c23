/*
 * Turns script text into a list of typed commands, stopping at the first line it cannot accept.
 * Parse numbers the lines and hands each one that matters to ParseLine, which splits off the verb
 * and picks the helper that checks its arguments and builds the record. Failures leave as a
 * ScriptSyntaxException carrying the line number, which ScriptFile.Load turns into a command line
 * error. Nothing is kept between calls, but checking an output file looks at the disk, so the
 * result depends on the folders present at that moment.
 */
using System.Globalization;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>
/// Reads a play script: one command per line, words separated by blanks; blank lines and lines
/// starting with '#' are skipped. The whole script is checked before the game starts, so a
/// mistake on line 40 is reported at once and not after a minute of play.
/// </summary>
public static class ScriptParser
{
    public const string AnyDepthPrefix = "**/";

    /// <summary>
    /// Here the list only fills the "unknown command" message; the switch in ParseLine decides what
    /// is accepted, so a new verb has to go into both.
    /// </summary>
    public static readonly IReadOnlyList<string> Commands =
        ["tap", "tap-if-active", "drag", "wheel", "key", "back", "wait", "frames", "expect", "expect-text", "expect-log", "expect-pref", "shot", "dump", "quit"];

    /// <summary>The commands of <paramref name="script"/>; throws <see cref="ScriptSyntaxException"/> naming the first bad line.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string script)
    {
        var commands = new List<ScriptCommand>();
        // Line endings are unified first so that a "\r\n" counts as one break and the reported
        // numbers match an editor's.
        var lines = script.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            // The test sees the trimmed line, so an indented '#' also starts a comment; a '#'
            // further along stays part of the command.
            if (line.Length == 0 || line[0] == '#') continue;
            commands.Add(ParseLine(i + 1, line));
        }
        return commands;
    }

    /// <summary>
    /// Keeps the arguments in two forms: words, split at runs of blanks, for commands with fixed
    /// arguments, and rest, with its inner spacing intact, for free text. Verbs match by exact
    /// case, so "Tap" is unknown.
    /// </summary>
    static ScriptCommand ParseLine(int n, string line)
    {
        int space = line.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var words = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        return verb switch
        {
            "tap" => new TapCommand(n, line, Path(n, One(n, verb, words, "PATH"))),
            "tap-if-active" => new TapIfActiveCommand(n, line, Path(n, One(n, verb, words, "PATH"))),
            "drag" => Drag(n, line, words),
            "wheel" => Wheel(n, line, words),
            "key" => Key(n, line, One(n, verb, words, "NAME")),
            "back" => None(n, verb, words, new BackCommand(n, line)),
            "wait" => new WaitCommand(n, line, Number(n, verb, One(n, verb, words, "SECONDS"), min: 0)),
            "frames" => new FramesCommand(n, line, Count(n, verb, One(n, verb, words, "N"))),
            "expect" => Expect(n, line, words),
            "expect-text" => ExpectText(n, line, rest),
            "expect-log" => new ExpectLogCommand(n, line, Text(n, verb, rest, "TEXT")),
            "expect-pref" => ExpectPref(n, line, words),
            "shot" => new ShotCommand(n, line, OutputFile(n, One(n, verb, words, "FILE"), ".png")),
            "dump" => new DumpCommand(n, line, OutputFile(n, One(n, verb, words, "FILE"), ".json")),
            "quit" => None(n, verb, words, new QuitCommand(n, line)),
            _ => throw new ScriptSyntaxException(n, $"unknown command {Quoted(verb)} (commands: {string.Join(", ", Commands)})"),
        };
    }

    static DragCommand Drag(int n, string line, string[] words)
    {
        if (words.Length != 3) throw Usage(n, "drag PATH DX DY");
        return new DragCommand(n, line, Path(n, words[0]), (float)Number(n, "drag", words[1]), (float)Number(n, "drag", words[2]));
    }

    static WheelCommand Wheel(int n, string line, string[] words)
    {
        if (words.Length != 2) throw Usage(n, "wheel PATH N");
        return new WheelCommand(n, line, Path(n, words[0]), (float)Number(n, "wheel", words[1]));
    }

    /// <summary>
    /// The name arrives as a single word, so "ctrl+z" parses while "ctrl + z" is already refused by
    /// One as three words.
    /// </summary>
    static KeyCommand Key(int n, string line, string name) =>
        KeyNames.Parse(name, out var error) is { } press ? new KeyCommand(n, line, press) : throw new ScriptSyntaxException(n, $"key: {error}");

    static ExpectActiveCommand Expect(int n, string line, string[] words)
    {
        if (words.Length != 2 || words[1] is not ("active" or "inactive")) throw Usage(n, "expect PATH active|inactive");
        return new ExpectActiveCommand(n, line, Path(n, words[0]), words[1] == "active");
    }

    /// <summary>
    /// The path ends at the first blank, and the text keeps its inner spacing: "Canvas/Title  Hello
    /// you" gives the path "Canvas/Title" and the text "Hello  you". As rest is trimmed, a blank
    /// found in it means some text follows.
    /// </summary>
    static ExpectTextCommand ExpectText(int n, string line, string rest)
    {
        int space = rest.IndexOfAny([' ', '\t']);
        if (space < 0) throw Usage(n, "expect-text PATH TEXT");
        return new ExpectTextCommand(n, line, Path(n, rest[..space]), Unescape(rest[(space + 1)..].TrimStart()));
    }

    static ExpectPrefCommand ExpectPref(int n, string line, string[] words)
    {
        if (words.Length < 2) throw Usage(n, "expect-pref KEY VALUE");
        // Joining the words turns each run of blanks into one space, so a value written "a   b" is
        // compared as "a b", unlike the text of expect-text.
        var value = string.Join(' ', words[1..]);
        return new ExpectPrefCommand(n, line, words[0], Unescape(value));
    }

    static ScriptCommand None(int n, string verb, string[] words, ScriptCommand command) =>
        words.Length == 0 ? command : throw new ScriptSyntaxException(n, $"{verb} takes nothing after it");

    static string One(int n, string verb, string[] words, string what) =>
        words.Length == 1 ? words[0] : throw Usage(n, $"{verb} {what}");

    static string Text(int n, string verb, string rest, string what) =>
        rest.Length > 0 ? Unescape(rest) : throw Usage(n, $"{verb} {what}");

    /// <summary>
    /// Checks only the form of the path; whether such an object exists is found out when the
    /// command runs.
    /// </summary>
    static string Path(int n, string path)
    {
        if (path.StartsWith(AnyDepthPrefix, StringComparison.Ordinal))
        {
            var name = path[AnyDepthPrefix.Length..];
            if (name.Length == 0 || name.Contains('/'))
                throw new ScriptSyntaxException(n, $"{Quoted(path)}: after **/ comes one object name");
            return path;
        }
        // An empty part comes from a leading, trailing or doubled slash: "A//B" splits into "A",
        // "" and "B".
        if (path.Split('/').Any(part => part.Length == 0))
            throw new ScriptSyntaxException(n, $"{Quoted(path)} is not a path: names separated by single slashes, from a scene root");
        return path;
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. Infinity and NaN are
    /// refused even where they parse, and without a min any finite value passes.
    /// </summary>
    static double Number(int n, string verb, string word, double min = double.MinValue)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new ScriptSyntaxException(n, $"{verb}: {Quoted(word)} is not a number");
        if (value < min) throw new ScriptSyntaxException(n, $"{verb}: {LogText.Echo(word)} must be at least {min.ToString(CultureInfo.InvariantCulture)}");
        return value;
    }

    /// <summary>
    /// NumberStyles.None takes bare digits only, so "+3" and "1.0" fail, as do 0 and numbers too
    /// large for an int.
    /// </summary>
    static int Count(int n, string verb, string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1
            ? count
            : throw new ScriptSyntaxException(n, $"{verb}: {Quoted(word)} is not a whole number of at least 1");

    // Output files are checked before the run, as --screenshot is: a long script should not end in a lost picture.
    static string OutputFile(int n, string file, string extension)
    {
        if (!file.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            throw new ScriptSyntaxException(n, $"{LogText.Echo(file)}: the name must end in {extension}");
        // A relative name is resolved against the current directory, so "a.png" checks that
        // directory itself.
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(file));
        if (folder != null && !Directory.Exists(folder)) throw new ScriptSyntaxException(n, $"{LogText.Echo(file)}: folder {LogText.Echo(folder)} does not exist");
        return file;
    }

    /// <summary>"\n" in a text stands for a line break, "\\" for a backslash.</summary>
    static string Unescape(string text) => text.Contains('\\') ? text.Replace("\\\\", "\0").Replace("\\n", "\n").Replace("\0", "\\") : text;

    /// <summary>A word of the script set in a message: quoted, escaped and cut short.</summary>
    static string Quoted(string word) => LogText.Echo(word, LogText.Quoting.Always);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside an
    /// expression.
    /// </summary>
    static ScriptSyntaxException Usage(int n, string usage) => new(n, $"expected: {usage}");
}

public sealed class ScriptSyntaxException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
