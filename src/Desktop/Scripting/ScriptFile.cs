using System.Text;
using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>The script named on the command line, read and checked in full before the game starts.</summary>
public static class ScriptFile
{
    public const string StandardInput = "-";

    /// <summary>
    /// A script is a few hundred lines at most; a file or an input past this many characters (a
    /// huge file, a wrong name) is refused instead of filling the memory.
    /// </summary>
    public const int MaxCharacters = 1 << 20;

    public static IReadOnlyList<ScriptCommand> Load(string name, Func<TextReader>? standardInput = null)
    {
        if (name.Length == 0) throw new CommandLineException("--script needs a file name, or - for standard input");
        var shown = LogText.Echo(name);
        string? text;
        if (name == StandardInput)
        {
            try
            {
                using var input = (standardInput ?? (() => Console.In))();
                text = ReadAtMost(input, MaxCharacters);
            }
            catch (IOException e)
            {
                throw new CommandLineException($"--script {shown}: cannot read it: {LogText.Echo(LogText.Clause(e.Message), LogText.Quoting.Never)}");
            }
        }
        else
        {
            // a pipe or a device under the name is refused without waiting on it
            var bytes = BoundedFile.ReadAll(name, MaxCharacters, out var refusal, out var reason);
            if (bytes is null && refusal != BoundedFile.Refusal.TooLarge) throw new CommandLineException($"--script {shown}: it {reason}");
            text = bytes is null ? null : new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes).TrimStart('\uFEFF');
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
