namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or a kill at any moment leaves either the old content or the new
/// one, whole: write a temporary file beside it, force it to disk, then rename it over the old file.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Temporaries.For(path);
        var created = false;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                created = true;
                stream.Write(content);
                // without this, a power cut after the rename can leave an empty file under the real name
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch when (created)
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
