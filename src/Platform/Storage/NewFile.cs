namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// Writes a file under a name no file has yet: "stem.ext", else "stem-2.ext", "stem-3.ext" and so
/// on. The content goes to a temporary file first and is renamed into place without replacing
/// anything, so an existing file is never overwritten and no half-written file ever carries the name.
/// </summary>
public static class NewFile
{
    public const int MaxTries = 1000;

    /// <summary>Creates <paramref name="folder"/> when needed and returns the path written.</summary>
    /// <exception cref="IOException">The folder cannot be made or written, or every name is taken.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string Write(string folder, string stem, string extension, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{stem}.{Guid.NewGuid():N}.tmp");
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        try
        {
            for (int n = 1; n <= MaxTries; n++)
            {
                var path = Path.Combine(folder, (n == 1 ? stem : $"{stem}-{n}") + extension);
                if (File.Exists(path)) continue;
                try
                {
                    File.Move(temporary, path, overwrite: false);
                    return path;
                }
                catch (IOException) when (File.Exists(path)) { } // taken between the look and the move
            }
            throw new IOException($"{MaxTries} files named {stem}{extension} and on are already in {folder}");
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
