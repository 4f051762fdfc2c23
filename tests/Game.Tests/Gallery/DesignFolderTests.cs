/*
 * Checks how a DesignFolder keeps shoe looks as files and loads them again, against a real
 * temporary folder that each test gets fresh and removes afterwards. Most tests keep one or more
 * designs, sometimes alter the files behind the folder's back, and then compare the next load with
 * the records that Keep returned. The captured log is part of the contract: a clean load writes
 * nothing, while a damaged file or an unknown name writes one line.
 */
using System.Text;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Gameplay.Palette;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Gallery;

/// <summary>Kept designs on disk: written whole, read back as they were, and a bad file costs only itself.</summary>
public sealed class DesignFolderTests : IDisposable
{
    /// <summary>
    /// The 250 ms are there so that a format which drops fractions of a second fails the round
    /// trip.
    /// </summary>
    private static readonly DateTime Moment = new(2027, 1, 2, 21, 30, 5, 250);

    private readonly TemporaryFolder _data = new();
    private readonly CapturedLog _log;
    private readonly DesignFolder _folder;

    public DesignFolderTests()
    {
        var log = Log.Capturing(out _log);
        _folder = DesignFolder.In(_data.Path, log);
    }

    public void Dispose() => _data.Dispose();

    private string InFolder(string name) => Path.Combine(_folder.FolderPath, name);

    /// <summary>Looks that between them wear the first and the last item of every kind and every palette colour on every tinted part.</summary>
    public static TheoryData<ShoeLook> Looks()
    {
        var looks = new TheoryData<ShoeLook>
        {
            new(1, 1, 1, 1, 0, 0, 0),
            new(ShoeItems.HeelCount, ShoeItems.TopCount, ShoeItems.DecoCount, ShoeItems.SockCount, 9, 9, 9),
        };
        // The remainders keep each value in range: socks run from 1 to SockCount, colours from 0
        // to 9. For c = 3 the colours are 3, 6 and (3 + 7) % 10 = 0.
        for (int c = 1; c < Polish.Colours.Count - 1; c++) looks.Add(new ShoeLook(c, c + 1, c + 2, c % ShoeItems.SockCount + 1, c, (c + 3) % 10, (c + 7) % 10));
        return looks;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_kept_design_reads_back_with_every_part_and_colour_and_its_moment(ShoeLook look)
    {
        var kept = _folder.Keep(look, Moment);

        var read = Assert.Single(_folder.Load().Designs);
        Assert.Equal(kept, read);
        Assert.Equal(look, read.Look);
        Assert.Equal(Moment, read.MadeAt);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Designs_come_newest_first_and_two_of_one_moment_in_the_order_they_were_kept()
    {
        // The last two share one moment, so the date cannot order them or tell their files apart.
        // The one kept later is expected first, and the file names must differ.
        var older = _folder.Keep(new ShoeLook(1, 1, 1, 1, 0, 0, 0), Moment);
        var first = _folder.Keep(new ShoeLook(2, 2, 2, 2, 1, 1, 1), Moment.AddDays(1));
        var second = _folder.Keep(new ShoeLook(3, 3, 3, 3, 2, 2, 2), Moment.AddDays(1));

        Assert.Equal([second, first, older], _folder.Load().Designs);
        Assert.NotEqual(first.FileName, second.FileName);
    }

    [Fact]
    public void Damaged_and_foreign_files_are_set_aside_with_a_line_each_and_the_good_designs_load()
    {
        var good = _folder.Keep(new ShoeLook(4, 5, 6, 7, 1, 2, 3), Moment);
        var whole = File.ReadAllBytes(InFolder(good.FileName));
        // Each entry fails in its own way: JSON cut off halfway, bytes that are no text, an object
        // of other keys, an array at the root, a design lacking its heel key, and a file one byte
        // over the size limit.
        var bad = new Dictionary<string, byte[]>
        {
            ["cut.json"] = whole[..(whole.Length / 2)],
            ["noise.json"] = [0xFF, 0x00, 0x13, 0x37],
            ["foreign.json"] = Encoding.UTF8.GetBytes("""{"PlayerCoins": 30}"""),
            ["array.json"] = Encoding.UTF8.GetBytes("[1, 2]"),
            ["no-heel.json"] = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(whole).Replace("\"heel\"", "\"hell\"")),
            ["huge.json"] = new byte[DesignFileFormat.MaxBytes + 1],
        };
        foreach (var (name, content) in bad) File.WriteAllBytes(InFolder(name), content);
        // Kept while the bad files already lie in the folder, so writing must work beside them
        // too.
        var later = _folder.Keep(new ShoeLook(1, 2, 3, 4, 5, 6, 7), Moment.AddMinutes(1));

        var contents = _folder.Load();

        Assert.Equal([later, good], contents.Designs);
        Assert.Null(contents.Problem);
        Assert.Equal(bad.Count, _log.Lines.Count(l => l.Contains("is damaged", StringComparison.Ordinal)));
        foreach (var name in bad.Keys)
            Assert.True(Path.Exists(Path.Combine(_folder.FolderPath, DesignFolder.DamagedFolderName, name)), name);
        // The first load moved the bad files into the damaged folder, so the second finds only
        // good ones and the log stays at one line per bad file.
        Assert.Equal([later, good], _folder.Load().Designs);
        Assert.Equal(bad.Count, _log.Lines.Count);
    }

    /// <summary>
    /// A number out of range goes to the nearest end, such as Top_0 to Top_1. Boot_3 gives Sock_1
    /// and not Sock_3: the number does not carry over from a foreign prefix.
    /// </summary>
    [Theory]
    [InlineData("heel", "Heel_40", "Heel_12", nameof(ShoeLook.Heel), 12)]
    [InlineData("top", "Top_0", "Top_1", nameof(ShoeLook.Top), 1)]
    [InlineData("sock", "Boot_3", "Sock_1", nameof(ShoeLook.Sock), 1)]
    [InlineData("decorationColour", "Mauve", "Magenta", nameof(ShoeLook.DecoColour), 0)]
    public void A_name_the_game_no_longer_has_shows_the_nearest_there_is_and_says_so(string key, string unknown, string shown, string field, int expected)
    {
        var kept = _folder.Keep(new ShoeLook(3, 3, 3, 3, 3, 3, 3), Moment);
        var path = InFolder(kept.FileName);
        var text = File.ReadAllText(path);
        var marker = $"\"{key}\": \"";
        // Start is the first character of the value, and the text up to its closing quote is
        // swapped. The marker relies on the file having exactly one space after the colon.
        int start = text.IndexOf(marker, StringComparison.Ordinal) + marker.Length;
        File.WriteAllText(path, text[..start] + unknown + text[text.IndexOf('"', start)..]);

        var look = Assert.Single(_folder.Load().Designs).Look;

        Assert.Equal(expected, (int)typeof(ShoeLook).GetProperty(field)!.GetValue(look)!);
        var line = Assert.Single(_log.Lines);
        Assert.Contains(unknown, line);
        Assert.Contains(shown, line);
    }

    [Fact]
    public void A_designs_folder_that_cannot_be_read_is_a_problem_to_show_and_a_failed_keep_leaves_the_others_whole()
    {
        var kept = _folder.Keep(new ShoeLook(2, 2, 2, 2, 2, 2, 2), Moment);
        var elsewhere = Path.Combine(_data.Path, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var blocked = DesignFolder.In(elsewhere, Log.Capturing(out _));
        // A plain file at the folder's own path makes both reading and creating the folder fail.
        // In must not have created the folder already, or this write would fail instead.
        File.WriteAllText(blocked.FolderPath, "a file where the folder should be");

        Assert.NotNull(blocked.Load().Problem);
        Assert.Empty(blocked.Load().Designs);
        Assert.ThrowsAny<IOException>(() => blocked.Keep(kept.Look, Moment));
        Assert.Equal([kept], _folder.Load().Designs);
    }
}
