using System.Globalization;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Game.Gallery;

/// <summary>
/// The kept designs on disk: one small file per design in "designs" beside the preferences. One
/// file each, so a damaged file costs one design and a kill while keeping touches no earlier one;
/// each is written whole under a new name (a temporary file renamed into place, as every save
/// of the game is), never over another. A file that is no design is moved into "damaged" below,
/// with one log line, and the others load. Safe to use from one thread at a time.
/// </summary>
public sealed class DesignFolder(string path, Log log)
{
    public const string FolderName = "designs";
    public const string DamagedFolderName = "damaged";
    public const string Extension = ".json";
    public const string StemPrefix = "design-";

    /// <summary>The designs folder for the preferences kept in <paramref name="dataFolder"/>.</summary>
    public static DesignFolder In(string dataFolder, Log log) => new(Path.Combine(dataFolder, FolderName), log);

    public string FolderPath { get; } = Path.GetFullPath(path);

    /// <summary>What the folder gave: the designs newest first, and the reason it could not be read, if it could not.</summary>
    public sealed record Contents(IReadOnlyList<KeptDesign> Designs, string? Problem);

    /// <summary>Writes the design under a new name and returns it as kept.</summary>
    /// <exception cref="IOException">The folder cannot be made or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public KeptDesign Keep(ShoeLook look, DateTime madeAt)
    {
        var stem = StemPrefix + madeAt.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var written = NewFile.Write(FolderPath, stem, Extension, DesignFileFormat.Write(look, madeAt));
        return new KeptDesign(look, madeAt, Path.GetFileName(written));
    }

    /// <summary>Deletes the design's file; a file already gone counts as deleted.</summary>
    /// <exception cref="IOException">The file is still there and cannot be removed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public void Delete(KeptDesign design) => File.Delete(Path.Combine(FolderPath, design.FileName));

    /// <summary>Every design of the folder, newest first; a missing folder holds none.</summary>
    public Contents Load()
    {
        var designs = new List<KeptDesign>();
        Temporaries.RemoveStale(FolderPath, NewFile.TemporaryPattern, log.Write);
        string[] files;
        try
        {
            if (!Directory.Exists(FolderPath)) return new Contents(designs, File.Exists(FolderPath) ? $"{FolderPath} is a file, not a folder" : null);
            files = Directory.GetFiles(FolderPath, "*" + Extension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The designs in {LogText.QuoteIfNeeded(FolderPath)} cannot be read: {e.Message}");
            return new Contents(designs, e.Message);
        }
        foreach (var file in files)
            if (Read(file) is { } design) designs.Add(design);
        designs.Sort(NewestFirst);
        return new Contents(designs, null);
    }

    private KeptDesign? Read(string file)
    {
        var name = Path.GetFileName(file);
        // a pipe or a device under a design's name would block or never end
        var content = BoundedFile.ReadAll(file, DesignFileFormat.MaxBytes, out var refusal, out var reason);
        switch (refusal)
        {
            case BoundedFile.Refusal.Missing:
                return null;
            case BoundedFile.Refusal.Unreadable:
                log.Write($"The design {LogText.QuoteIfNeeded(file)} {reason}; it is left where it is.");
                return null;
            case BoundedFile.Refusal.Folder or BoundedFile.Refusal.NotRegular or BoundedFile.Refusal.TooLarge:
                return SetAside(file, "it " + reason);
        }
        try
        {
            var (look, madeAt) = DesignFileFormat.Read(content!, mended => log.Write($"The design {name}: {mended}."));
            return new KeptDesign(look, madeAt, name);
        }
        catch (FormatException e)
        {
            return SetAside(file, e.Message);
        }
    }

    private KeptDesign? SetAside(string file, string damage)
    {
        var folder = Path.Combine(FolderPath, DamagedFolderName);
        var name = Path.GetFileName(file);
        var aside = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            for (int n = 2; Path.Exists(aside); n++) aside = Path.Combine(folder, $"{name}-{n}");
            File.Move(file, aside);
            log.Write($"The design {LogText.QuoteIfNeeded(file)} is damaged ({damage}); moved it to {LogText.QuoteIfNeeded(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The design {LogText.QuoteIfNeeded(file)} is damaged ({damage}) and could not be moved aside ({e.Message}); it is skipped.");
        }
        return null;
    }

    /// <summary>Newest first; two designs of one moment by the order they were written ("design-…-2" after "design-…").</summary>
    private static int NewestFirst(KeptDesign a, KeptDesign b)
    {
        int byTime = b.MadeAt.CompareTo(a.MadeAt);
        if (byTime != 0) return byTime;
        int byLength = b.FileName.Length.CompareTo(a.FileName.Length);
        return byLength != 0 ? byLength : string.CompareOrdinal(b.FileName, a.FileName);
    }
}
