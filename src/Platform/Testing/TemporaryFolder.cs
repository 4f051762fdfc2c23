namespace ShoeAtelier.Platform.Testing;

/// <summary>A fresh folder in the system's temporary folder, deleted with its contents when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public const string Prefix = "shoe-atelier-test-";

    public TemporaryFolder() => Path = Directory.CreateTempSubdirectory(Prefix).FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Delete(Path);

    /// <summary>Deletes a test's folder if it is there; a failure is the test's failure, not litter left behind.</summary>
    internal static void Delete(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }
}
