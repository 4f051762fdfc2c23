using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>The script named on the command line, read and checked in full before the game starts.</summary>
public static class ScriptFile
{
    public const string StandardInput = "-";

    /// <summary>
    /// A script is a few hundred lines at most; reading stops past this many characters, so a
    /// wrong name (a device such as /dev/zero, a huge file) is refused instead of filling the memory.
    /// </summary>
    public const int MaxCharacters = 1 << 20;

    public static IReadOnlyList<ScriptCommand> Load(string name, Func<TextReader>? standardInput = null)
    {
        if (name.Length == 0) throw new CommandLineException("--script needs a file name, or - for standard input");
        var shown = LogText.Echo(name);
        if (name != StandardInput && Directory.Exists(name))
            throw new CommandLineException($"--script {shown}: it is a folder, not a script file");
        string? text;
        try
        {
            using var input = name == StandardInput ? (standardInput ?? (() => Console.In))() : File.OpenText(name);
            text = ReadAtMost(input, MaxCharacters);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--script {shown}: cannot read it: {LogText.Echo(LogText.Clause(e.Message), LogText.Quoting.Never)}");
        }
        if (text is null) throw new CommandLineException($"--script {shown}: it holds more than {MaxCharacters >> 20} MiB of text, far more than a script");
        try { return ScriptParser.Parse(text); }
        catch (ScriptSyntaxException e) { throw new CommandLineException($"--script {shown}: {e.Message}"); }
    }

    /// <summary>The whole text, or null when it runs past <paramref name="limit"/> characters.</summary>
    private static string? ReadAtMost(TextReader input, int limit)
    {
        var buffer = new char[limit + 1];
        int filled = 0, read;
        while (filled < buffer.Length && (read = input.Read(buffer, filled, buffer.Length - filled)) > 0) filled += read;
        return filled > limit ? null : new string(buffer, 0, filled);
    }
}
