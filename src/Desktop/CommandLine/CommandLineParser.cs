/*
 * Walks the arguments once from left to right, looks each name up in the option table and lets the
 * matching row check and store its value in one shared settings object. A broken rule, here or in
 * a row, is thrown as CommandLineException and becomes the returned message, with the half-filled
 * settings dropped. The help listing is built from the same table type, so a new row needs no
 * change here.
 */
using System.Text;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.CommandLine;

/// <summary>Turns arguments into settings using an option table; accepts "--opt value" and "--opt=value".</summary>
public static class CommandLineParser
{
    /// <summary>The settings, or a one-line message saying what is wrong (never both); arguments it echoes are quoted when they are not plain.</summary>
    public static (DesktopSettings? Settings, string? Error) Parse(IReadOnlyList<string> args, IReadOnlyList<CommandLineOption> table)
    {
        var settings = new DesktopSettings();
        try
        {
            for (int i = 0; i < args.Count; i++)
            {
                var arg = args[i];
                string name = arg;
                string? inlineValue = null;
                int eq = arg.IndexOf('=');
                // Splits at the first =, so later ones stay in the value: --data-dir=a=b gives
                // a=b. In --=x the = is at index 2, so the whole argument is looked up as a name.
                if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
                {
                    name = arg[..eq];
                    inlineValue = arg[(eq + 1)..];
                }
                var option = Find(table, name)
                    ?? throw new CommandLineException(arg.StartsWith('-')
                        ? $"unknown option {LogText.Echo(name)} (try --help)"
                        : $"unexpected argument {LogText.Echo(arg, LogText.Quoting.Always)} (options start with --; try --help)");
                string value = "";
                if (option.TakesValue)
                {
                    // A following argument that starts with -- counts as the next option, while -5
                    // or a lone - passes as a value; ++i keeps the loop from reading it again.
                    if (inlineValue != null) value = inlineValue;
                    else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                    else throw new CommandLineException($"{name} needs a value: {name} {option.ValueName}");
                }
                else if (inlineValue != null)
                    throw new CommandLineException($"{name} takes no value");
                option.Apply(settings, value);
            }
            // Checked after the loop so the two options may come in either order.
            if (settings.ScreenshotPath != null && settings.Frames == null)
                throw new CommandLineException("--screenshot needs --frames N (how many frames to run before the picture)");
        }
        catch (CommandLineException e)
        {
            return (null, e.Message);
        }
        return (settings, null);
    }

    public static string HelpText(IReadOnlyList<CommandLineOption> table)
    {
        var sb = new StringBuilder("Usage: ShoeAtelier [options]\n\nOptions:\n");
        int width = 0;
        foreach (var o in table) width = Math.Max(width, Left(o).Length);
        // With a longest left column of 18, help texts start after 2 + 18 + 2 = 22 characters.
        foreach (var o in table) sb.Append("  ").Append(Left(o).PadRight(width + 2)).Append(o.Help).Append('\n');
        return sb.ToString();
    }

    static string Left(CommandLineOption o) => o.TakesValue ? $"{o.Name} {o.ValueName}" : o.Name;

    static CommandLineOption? Find(IReadOnlyList<CommandLineOption> table, string name)
    {
        foreach (var o in table)
            if (o.Name == name) return o;
        return null;
    }
}
