using ShoeAtelier.Desktop.CommandLine;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>The script named on the command line, read and checked in full before the game starts.</summary>
public static class ScriptFile
{
    public const string StandardInput = "-";

    public static IReadOnlyList<ScriptCommand> Load(string name, Func<TextReader>? standardInput = null)
    {
        string text;
        try
        {
            if (name == StandardInput)
            {
                using var input = (standardInput ?? (() => Console.In))();
                text = input.ReadToEnd();
            }
            else text = File.ReadAllText(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--script {name}: cannot read it: {e.Message}");
        }
        try { return ScriptParser.Parse(text); }
        catch (ScriptSyntaxException e) { throw new CommandLineException($"--script {name}: {e.Message}"); }
    }
}
