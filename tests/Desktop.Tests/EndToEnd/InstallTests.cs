/*
 * Runs the repository's install and uninstall scripts against a temporary home and inspects the
 * files they leave. The single test is one long sequence in which order matters: it plants a save,
 * builds, installs twice, checks the menu entry, metadata, icons and command, then tampers with
 * the list of installed files before uninstalling twice. Script supplies the redirected
 * environment for the install and uninstall steps, while the build and the validators run in the
 * machine's own.
 */
using System.Buffers.Binary;
using ShoeAtelier.Desktop.Installing;
using ShoeAtelier.Game.Content.Art;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>scripts/install and scripts/uninstall run for a player whose home is a temporary folder, checked with the desktop's own validators.</summary>
public sealed class InstallTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("shoe-atelier-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    (int Code, string Output) Script(string root, string name)
    {
        // Read from the test's own environment, which the redirected HOME below does not alter, so
        // the package paths still lead to the real home.
        var real = Environment.GetEnvironmentVariable("HOME") ?? "/root";
        var env = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = "",
            // the .NET tools keep using the machine's own package cache, should a build be needed
            ["DOTNET_CLI_HOME"] = Environment.GetEnvironmentVariable("DOTNET_CLI_HOME") ?? real,
            ["NUGET_PACKAGES"] = Environment.GetEnvironmentVariable("NUGET_PACKAGES") ?? Path.Combine(real, ".nuget", "packages"),
        };
        // The entries in env are laid over the inherited environment, so PATH and the rest still
        // reach the script. A run longer than 280 seconds is killed with its children and throws
        // TimeoutException.
        return ToolRunner.Run(Path.Combine(root, "scripts", name), [], env, timeoutMs: 280_000);
    }

    [SkippableFact]
    public void The_game_installs_into_the_menu_with_valid_entries_starts_from_anywhere_and_uninstalls_without_a_trace()
    {
        var root = NativeBuildTests.RepositoryRoot();
        Skip.If(root is null, "not run from the repository");
        Skip.IfNot(ToolRunner.IsInstalled("desktop-file-validate") && ToolRunner.IsInstalled("appstreamcli"),
            "desktop-file-validate or appstreamcli is missing (scripts/install-deps installs them)");
        // the player's saves are not part of the install
        var saves = Path.Combine(home, ".local", "share", "shoe-atelier", "preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(saves)!);
        // Planted before the install, so the same file can show at the end that neither script
        // removed it.
        File.WriteAllText(saves, "{}");

        // built first in the machine's own home, so the install below finds the build up to date
        var (built, buildOutput) = ToolRunner.Run(Path.Combine(root!, "scripts", "build-game"), [], timeoutMs: 280_000);
        Assert.True(built == 0, buildOutput);
        var (first, firstOutput) = Script(root!, "install");
        Assert.True(first == 0, firstOutput);
        var (again, againOutput) = Script(root!, "install"); // a second install replaces the first
        Assert.True(again == 0, againOutput);

        var share = Path.Combine(home, ".local", "share");
        var entry = Path.Combine(share, "applications", "io.shoeatelier.game.desktop");
        var metainfo = Path.Combine(share, "metainfo", "io.shoeatelier.game.metainfo.xml");
        var (entryCode, entryProblems) = ToolRunner.Run("desktop-file-validate", [entry]);
        // The validator can print warnings and still exit with 0, so its output must be blank too;
        // the metadata check below goes by the exit code alone.
        Assert.True(entryCode == 0 && entryProblems.Trim().Length == 0, entryProblems);
        var (metaCode, metaProblems) = ToolRunner.Run("appstreamcli", ["validate", "--no-net", metainfo]);
        Assert.True(metaCode == 0, metaProblems);
        Assert.Contains($"Exec=\"{home}/.local/bin/shoe-atelier\"", File.ReadAllText(entry));
        Assert.Contains($"Icon={IconTheme.IconName}", File.ReadAllText(entry));
        foreach (int size in GameIcon.ThemeSizes)
        {
            var icon = File.ReadAllBytes(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", IconTheme.IconName + ".png"));
            // In a PNG the 8-byte signature, 4-byte chunk length and 4-byte chunk type come first,
            // so the width is at byte 16 and the height at byte 20, both big-endian. An icon in
            // the 48x48 folder would have to read (48, 48).
            Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(20))));
        }

        // the command starts the game from any folder
        var (helpCode, help) = ToolRunner.Run("sh", ["-c", $"cd / && '{home}/.local/bin/shoe-atelier' --help"]);
        // The help text must name an option of the game, which shows that the command reached the
        // program and did not merely exit with 0.
        Assert.True(helpCode == 0 && help.Contains("--write-icons", StringComparison.Ordinal), help);

        // a line naming anything the install does not write is refused, whoever put it there
        var outside = Path.Combine(Path.GetTempPath(), $"shoe-atelier-not-ours-{Guid.NewGuid():N}");
        File.WriteAllText(outside, "keep");
        // Appended after the last install and before the uninstall, so the uninstall script reads
        // these lines along with the genuine ones.
        File.AppendAllText(Path.Combine(home, ".local", "lib", "shoe-atelier", "installed-files"), $"file {outside}\nfile {home}/.local/lib/shoe-atelier/../../../{Path.GetFileName(saves)}\n");
        var (gone, goneOutput) = Script(root!, "uninstall");
        Assert.True(gone == 0, goneOutput);
        Assert.True(File.Exists(outside), goneOutput);
        File.Delete(outside);
        Assert.Contains($"not removed, not a file the install writes: {outside}", goneOutput);
        var left = Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Order().ToArray();
        // What remains is the save and the three folders leading to it; a leftover bin, lib,
        // applications or icons folder would add an entry and fail. Sorting puts a parent before
        // its child, as its path is a prefix of the child's.
        Assert.Equal([Path.Combine(home, ".local"), Path.Combine(home, ".local", "share"), Path.GetDirectoryName(saves)!, saves], left);
        var (twice, twiceOutput) = Script(root!, "uninstall");
        // Uninstalling when nothing is installed counts as success, with a message saying so.
        Assert.True(twice == 0 && twiceOutput.Contains("not installed", StringComparison.Ordinal), twiceOutput);
    }
}
