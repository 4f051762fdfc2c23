namespace ShoeAtelier.Desktop.Windowing;

/// <summary>raylib here is built for X11; without DISPLAY it would crash rather than fail, so look first.</summary>
public static class DisplayCheck
{
    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY"));
}
