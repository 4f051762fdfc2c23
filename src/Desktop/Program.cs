/*
 * Parses the arguments, then either stops early with an exit code or hands the settings to the
 * desktop app.
 */
using ShoeAtelier.Desktop;
using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Desktop.Windowing;

var (settings, error) = CommandLineParser.Parse(args, OptionTable.All);
if (settings == null)
{
    Console.Error.WriteLine($"ShoeAtelier: {error}");
    return 2;
}
// Checked before the display, so help also prints without one.
if (settings.ShowHelp)
{
    Console.Out.Write(CommandLineParser.HelpText(OptionTable.All));
    return 0;
}
if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
{
    Console.Error.WriteLine(RaylibTraceLog.NoDisplayMessage);
    return 1;
}
return DesktopApp.Run(settings);
