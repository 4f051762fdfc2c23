using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>
/// Key names as a script writes them: the engine's key names or the usual short ones (Enter,
/// Esc, Left, a, 7), any case, after modifiers joined by '+' ("shift+Tab", "ctrl+z").
/// </summary>
public static class KeyNames
{
    static readonly Dictionary<string, KeyCode> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Enter"] = KeyCode.Return,
        ["Esc"] = KeyCode.Escape,
        ["Left"] = KeyCode.LeftArrow,
        ["Right"] = KeyCode.RightArrow,
        ["Up"] = KeyCode.UpArrow,
        ["Down"] = KeyCode.DownArrow,
    };

    static readonly Dictionary<string, KeyModifiers> Modifiers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["shift"] = KeyModifiers.Shift,
        ["ctrl"] = KeyModifiers.Control,
        ["control"] = KeyModifiers.Control,
        ["alt"] = KeyModifiers.Alt,
    };

    /// <summary>The press <paramref name="name"/> stands for; null with <paramref name="error"/> saying why when it names none.</summary>
    public static KeyPress? Parse(string name, out string? error)
    {
        error = null;
        var parts = name.Split('+');
        var held = KeyModifiers.None;
        for (int i = 0; i < parts.Length - 1; i++)
        {
            if (!Modifiers.TryGetValue(parts[i], out var modifier))
            {
                error = $"{LogText.Echo(parts[i], LogText.Quoting.Always)} is not a modifier (shift, ctrl, alt)";
                return null;
            }
            held |= modifier;
        }
        var key = Key(parts[^1]);
        if (key == KeyCode.None)
        {
            error = $"{LogText.Echo(parts[^1], LogText.Quoting.Always)} is not a key name (such as Tab, Enter, Space, Escape, Left, a, 7, F11)";
            return null;
        }
        return new KeyPress(key, held);
    }

    static KeyCode Key(string word)
    {
        if (word.Length == 1 && char.IsAsciiLetter(word[0])) return KeyCode.A + (char.ToUpperInvariant(word[0]) - 'A');
        if (word.Length == 1 && char.IsAsciiDigit(word[0])) return KeyCode.Alpha0 + (word[0] - '0');
        if (Aliases.TryGetValue(word, out var alias)) return alias;
        // names only, never numbers: Enum.TryParse would take "3" as a key's value
        return word.Length > 1 && char.IsAsciiLetter(word[0]) && Enum.TryParse<KeyCode>(word, ignoreCase: true, out var key) && key != KeyCode.None
            ? key
            : KeyCode.None;
    }
}
