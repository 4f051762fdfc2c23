/*
 * Tries the start-up modes in turn and returns the exit code: 2 for arguments that do not parse, 1
 * for a failed icon write or no display. Help and icon writing come before the display check, so
 * both work without one.
 */
using ShoeAtelier.Desktop;
using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Desktop.Installing;
using ShoeAtelier.Desktop.Windowing;

// Matches only the flag plus one folder; anything else goes to the parser.
if (args is [ContentMakerProcess.Flag, var cacheFolder]) return ContentMakerProcess.Run(cacheFolder);
var (settings, error) = CommandLineParser.Parse(args, OptionTable.All);
if (settings == null)
{
    Console.Error.WriteLine($"ShoeAtelier: {error}");
    return 2;
}
if (settings.ShowHelp)
{
    Console.Out.Write(CommandLineParser.HelpText(OptionTable.All));
    return 0;
}
if (settings.IconFolder != null)
{
    try
    {
        foreach (var file in IconTheme.Write(settings.IconFolder)) Console.Out.WriteLine(file);
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"ShoeAtelier: --write-icons {settings.IconFolder}: {e.Message}");
        return 1;
    }
}
if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
{
    Console.Error.WriteLine(RaylibTraceLog.NoDisplayMessage);
    return 1;
}
return DesktopApp.Run(settings);
