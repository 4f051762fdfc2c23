/*
 * Round-trips a window's place through the file on disk and checks how the reader treats files it
 * can't use. Each test works in its own temporary folder and gathers the messages in a shared
 * list, so it can check both the result and how much was said about it. An unusable file must give
 * null and one line, and the next write must still succeed.
 */
using System.Text;
using ShoeAtelier.Desktop.Windowing;

namespace ShoeAtelier.Desktop.Tests;

public sealed class WindowPlacementFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("shoe-atelier-window-").FullName;
    readonly List<string> lines = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Makes a new instance on each access, so nothing but the disk and the line list carries over
    /// from a Write to a Read. The name hides System.IO.File in this class, so the framework's own
    /// class is written out in full below.
    /// </summary>
    WindowPlacementFile File => new(Path.Combine(folder, "shoe-atelier", WindowPlacementFile.FileName), lines.Add);

    [Fact]
    public void A_place_written_is_read_back_and_no_file_is_no_place_without_a_word()
    {
        Assert.Null(File.Read());
        // The negative x stands for a window partly left of the origin, which must survive the
        // round trip.
        var place = new WindowPlacement(-20, 35, 576, 1024, Fullscreen: true);
        File.Write(place);
        Assert.Equal(place, File.Read());
        Assert.Empty(lines);
        // The folder may hold nothing else after a write, so a leftover temporary file would fail
        // here.
        Assert.Equal(["window.json"], Directory.GetFiles(Path.GetDirectoryName(File.Path)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{\"x\": 1", "it is damaged (not JSON)")]
    [InlineData("", "it is damaged (not JSON)")]
    [InlineData("{\"theme\": \"dark\"}", "it is not a window placement of this game")]
    [InlineData("[1, 2]", "it is not a window placement of this game")]
    [InlineData("{\"shoe-atelier-window\": 9, \"x\": 1}", "its format 9 is not one this game reads")]
    [InlineData("{\"shoe-atelier-window\": 1, \"x\": 1, \"y\": 2, \"width\": 300}", "it lacks the window's x, y, width, height or fullscreen")]
    [InlineData("{\"shoe-atelier-window\": 1, \"x\": 1, \"y\": 2, \"width\": 0, \"height\": 9, \"fullscreen\": false}", "0x9 at 1,2 is no window's place")]
    [InlineData("{\"shoe-atelier-window\": 1, \"x\": 1, \"y\": 2, \"width\": \"wide\", \"height\": 9, \"fullscreen\": false}", "it lacks")]
    public void A_damaged_or_foreign_file_is_ignored_with_one_line_and_the_next_quit_writes_it_whole(string content, string why)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File.Path)!);
        // Encoding.UTF8 puts a byte order mark before the text, so the reader meets one here too.
        System.IO.File.WriteAllText(File.Path, content, Encoding.UTF8);

        Assert.Null(File.Read());
        var line = Assert.Single(lines);
        Assert.True(line.StartsWith($"window: ignoring {File.Path}: {why}", StringComparison.Ordinal), line);
        Assert.EndsWith("the window opens at its default place", line);

        File.Write(new WindowPlacement(1, 2, 300, 500, false));
        Assert.Equal(new WindowPlacement(1, 2, 300, 500, false), File.Read());
    }

    /// <summary>A folder there kept every quit from keeping the place.</summary>
    [Fact]
    public void A_folder_at_the_files_place_is_moved_aside_once_and_the_next_quit_keeps_the_place()
    {
        // Creating the inner folder also creates a folder at the file's own path, and one that
        // isn't empty.
        Directory.CreateDirectory(Path.Combine(File.Path, "inside"));

        Assert.Null(File.Read());
        Assert.Contains($"window: ignoring {File.Path}: it is a folder, not a file; moved it to ", Assert.Single(lines));
        var place = new WindowPlacement(3, 4, 300, 500, false);
        File.Write(place);
        Assert.Equal(place, File.Read());
        // Still one line after the second read: the folder is reported once, not at each read.
        Assert.Single(lines);
    }

    [Fact]
    public void The_file_lives_in_the_config_folder_of_the_base_directory_rules()
    {
        Assert.Equal("/x/conf/shoe-atelier/window.json", WindowPlacementFile.DefaultPath("/x/conf", "/home/p"));
        Assert.Equal("/home/p/.config/shoe-atelier/window.json", WindowPlacementFile.DefaultPath(null, "/home/p"));
        // A relative config folder counts as unset, so the path falls back to .config under home;
        // with no home either, there is no path at all.
        Assert.Equal("/home/p/.config/shoe-atelier/window.json", WindowPlacementFile.DefaultPath("relative", "/home/p"));
        Assert.Null(WindowPlacementFile.DefaultPath(null, home: null));
    }
}
