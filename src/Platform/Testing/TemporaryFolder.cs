namespace ShoeAtelier.Platform.Testing;

/// <summary>A fresh folder in the system's temporary folder, deleted with its contents when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder() => Path = Directory.CreateTempSubdirectory("shoe-atelier-test-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A failure to delete is the test's failure, not litter left behind.</summary>
    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
