namespace ShoeAtelier.Game.Tests;

/// <summary>A fresh folder for one test's saved preferences, removed afterwards.</summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "shoe-atelier-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>The saved preferences file as the next launch would read it.</summary>
    public string PreferencesFile => System.IO.Path.Combine(Path, "preferences.json");

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { } // a background save still closing its file; the temp folder is the system's to clean
    }
}
