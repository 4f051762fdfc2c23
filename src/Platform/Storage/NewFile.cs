using System.Text.RegularExpressions;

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
        var temporary = Path.Combine(folder, TemporaryName(stem));
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        try
        {
            return MoveTo(temporary, folder, stem, extension);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>
    /// Moves whatever stands at <paramref name="source"/> (a file, a folder, a pipe, or a symbolic
    /// link itself, never what it leads to) to the first free name in <paramref name="folder"/>.
    /// </summary>
    public static string MoveTo(string source, string folder, string stem, string extension)
    {
        bool isFolder = Directory.Exists(source) && new DirectoryInfo(source).LinkTarget == null;
        for (int n = 1; n <= MaxTries; n++)
        {
            var path = Path.Combine(folder, (n == 1 ? stem : $"{stem}-{n}") + extension);
            if (Path.Exists(path) || new FileInfo(path).LinkTarget != null) continue;
            try
            {
                if (isFolder) Directory.Move(source, path);
                else File.Move(source, path, overwrite: false);
                return path;
            }
            catch (IOException) when (Path.Exists(path)) { } // taken between the look and the move
        }
        throw new IOException($"{MaxTries} files named {stem}{extension} and on are already in {folder}");
    }

    /// <summary>The names of this writer's temporaries (with the writer's process id; earlier versions' without), which a run killed mid-write leaves behind.</summary>
    public static readonly Regex TemporaryPattern = new("^\\..+\\.[0-9a-f]{32}(\\.(?<pid>[0-9]+))?\\.tmp$");

    private static string TemporaryName(string stem) => $".{stem}.{Guid.NewGuid():N}.{Environment.ProcessId}.tmp";
}
