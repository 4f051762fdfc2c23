namespace ShoeAtelier.Platform.Storage;

/// <summary>One stored value: a 32-bit integer, or text when <see cref="Text"/> is set.</summary>
internal readonly record struct PreferenceValue(int Number, string? Text)
{
    public bool IsText => Text != null;

    public static PreferenceValue Of(int number) => new(number, null);

    public static PreferenceValue Of(string text) => new(0, text);
}
