namespace ShoeAtelier.Desktop.CommandLine;

/// <summary>
/// One row of the option table. <paramref name="ValueName"/> is null for a switch; otherwise the
/// option takes one value, which <paramref name="Apply"/> checks and stores (throwing
/// <see cref="CommandLineException"/> with a message meant for the player).
/// </summary>
public sealed record CommandLineOption(string Name, string? ValueName, string Help, Action<DesktopSettings, string> Apply)
{
    public bool TakesValue => ValueName != null;
}

public sealed class CommandLineException(string message) : Exception(message);
