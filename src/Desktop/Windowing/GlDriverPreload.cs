using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// Loads the GL driver the last run drew with on a thread of its own while the main thread starts
/// GLFW. Mesa's driver brings LLVM and a dozen other libraries with it, whose loading and
/// relocating took about a seventh of the window's making here, all on the main thread, late in
/// it; loaded ahead, the window finds them in place. Which driver that is the X server decides,
/// so the driver's file name is kept in the cache folder once a window has drawn with it, and only
/// a file of that form in the system's own driver folders is ever loaded. Before any window has
/// drawn, the software driver is the guess: every Mesa has it, and where Mesa is built as one
/// driver under many names (Debian's is) it is the same file whatever the X server picks. A run
/// that drew through no Mesa driver (a vendor's own GL) keeps that too, and later runs load nothing.
/// </summary>
public static class GlDriverPreload
{
    public const string FileName = "gl-driver";

    /// <summary>Mesa's software driver, loaded when no run has kept a name yet.</summary>
    public const string SoftwareDriver = "swrast_dri.so";

    /// <summary>Kept when a run drew through no Mesa driver.</summary>
    public const string NoDriver = "none";

    /// <summary>Far more than a driver's name: anything larger is not one of ours.</summary>
    const int MaxKeptBytes = 256;

    static readonly Regex TemporaryPattern = Temporaries.PatternFor(FileName);

    /// <summary>
    /// Starts loading the driver named in <paramref name="cacheFolder"/> (or the software driver); returns at once.
    /// Start it after any change to the C environment: the driver reads it as it loads.
    /// </summary>
    public static void Start(string? cacheFolder)
    {
        var name = (cacheFolder == null ? null : ReadKept(Path.Combine(cacheFolder, FileName))) ?? SoftwareDriver;
        if (name == NoDriver || Locate(name, DriverFolders()) is not { } path) return;
        new Thread(() => NativeLibrary.TryLoad(path, out _)) { IsBackground = true, Name = "gl driver" }.Start();
    }

    /// <summary>
    /// Keeps the name of the driver this process draws with, for the next run, and removes what a
    /// run killed while keeping it left behind; call once the window has drawn.
    /// </summary>
    public static void Remember(string? cacheFolder, Action<string> log) => Remember(cacheFolder, () => File.ReadLines("/proc/self/maps"), log);

    internal static void Remember(string? cacheFolder, Func<IEnumerable<string>> maps, Action<string> log)
    {
        if (cacheFolder == null) return;
        Temporaries.RemoveStale(cacheFolder, TemporaryPattern, log);
        var file = Path.Combine(cacheFolder, FileName);
        var temporary = Temporaries.For(file);
        try
        {
            var name = LoadedDriver(maps()) ?? NoDriver;
            if (ReadKept(file) == name) return;
            Directory.CreateDirectory(cacheFolder);
            File.WriteAllText(temporary, name + "\n");
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // only a little speed at the next start is lost
            try { File.Delete(temporary); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// What a run kept in <paramref name="file"/>: a driver's file name or <see cref="NoDriver"/>;
    /// null when nothing (or nothing else) is there. Only a small regular file is read, so a pipe or
    /// a device put in its place cannot hold up the start; being a hint for speed, what is refused
    /// costs no line, and the next run's keeping replaces it.
    /// </summary>
    internal static string? ReadKept(string file)
    {
        var content = BoundedFile.ReadAll(file, MaxKeptBytes, out _, out _);
        if (content is null) return null;
        var name = Encoding.UTF8.GetString(content).Trim();
        return name == NoDriver || IsDriverName(name) ? name : null;
    }

    /// <summary>The driver among the process's mapped files (lines of /proc/self/maps), by file name.</summary>
    internal static string? LoadedDriver(IEnumerable<string> maps)
    {
        foreach (var line in maps)
        {
            int slash = line.LastIndexOf('/');
            if (slash < 0 || !line.AsSpan(0, slash).EndsWith("/dri", StringComparison.Ordinal)) continue;
            var name = line[(slash + 1)..];
            if (IsDriverName(name)) return name;
        }
        return null;
    }

    /// <summary>The first of <paramref name="folders"/> holding <paramref name="name"/>, as Mesa looks for it.</summary>
    internal static string? Locate(string name, IEnumerable<string> folders) =>
        folders.Select(f => Path.Combine(f, name)).FirstOrDefault(File.Exists);

    /// <summary>Where Mesa looks for drivers: LIBGL_DRIVERS_PATH when set, else the system's folder for this processor.</summary>
    static IEnumerable<string> DriverFolders()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is { Length: > 0 } set)
            return set.Split(':', StringSplitOptions.RemoveEmptyEntries).Where(Path.IsPathRooted);
        var triplet = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "aarch64-linux-gnu" : "x86_64-linux-gnu";
        return [$"/usr/lib/{triplet}/dri", "/usr/lib64/dri", "/usr/lib/dri"];
    }

    /// <summary>A bare file name as Mesa's drivers have ("swrast_dri.so"): no folder, nothing but lower-case letters, digits and underscores before the ending.</summary>
    internal static bool IsDriverName(string name)
    {
        const string Ending = "_dri.so";
        if (name.Length <= Ending.Length || !name.EndsWith(Ending, StringComparison.Ordinal)) return false;
        foreach (var c in name.AsSpan(0, name.Length - Ending.Length))
            if (c is not (>= 'a' and <= 'z' or >= '0' and <= '9' or '_')) return false;
        return true;
    }
}
