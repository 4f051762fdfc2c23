/*
 * Tests the export of label texts as rows for a translation table, and the number check that
 * belongs to it. Export builds a canvas of labels, starts a new export with addRootText and offers
 * the labels with partText, which remembers each text in the static addht so that it is written
 * once. Further tests cover the chosen folder, a failing write and texts offered while the export
 * is off.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Localisation;

[Collection("Game statics")]
public sealed class FileManagerTests : IDisposable
{
    /// <summary>
    /// Tests go on using the world after Export returns, so the worlds are kept here and disposed
    /// at the end of the test.
    /// </summary>
    private readonly List<LocalisationWorld> _worlds = new();

    public void Dispose() => _worlds.ForEach(w => w.Dispose());

    /// <summary>
    /// Builds one label per text, hiding those at odd positions, and returns the world with the
    /// path its export file would have, whether or not the file was written.
    /// </summary>
    private (LocalisationWorld World, string File) Export(bool on, params string[] texts)
    {
        var w = new LocalisationWorld(gnhw.EN, manager: m => m.printTextArrr = on, canvas: c =>
        {
            for (int i = 0; i < texts.Length; i++)
            {
                var label = LocalisationWorld.Label(c, $"L{i}", texts[i]);
                if (i % 2 == 1) label.gameObject.SetActive(false); // hidden labels are exported too
            }
        });
        // Has to come before partText, because starting an export removes the file already there.
        FileManager.addRootText(w.Canvas);
        FileManager.partText(w.Canvas);
        _worlds.Add(w);
        return (w, FileManager.ExportPath(w.Engine));
    }

    [Fact]
    public void A_subtree_exports_each_new_text_once_and_no_numbers()
    {
        var (_, file) = Export(true, "PAUSE", "15", "", "PAUSE", "-2.5");

        // Five labels give one row: the second PAUSE is a repeat, "15" and "-2.5" are numbers, and
        // the empty label is left out.
        Assert.Equal("{\"1.0\",\"\",\"PAUSE\"},\n", File.ReadAllText(file));
        Assert.Equal(FileManager.ExportFileName, Path.GetFileName(file));
    }

    [Fact]
    public void Texts_go_in_as_the_label_shows_them_so_a_quote_breaks_the_row_form()
    {
        var (_, file) = Export(true, "Say \"hi\"", "冰淇淋……");

        Assert.Equal(["{\"1.0\",\"\",\"Say \"hi\"\"},", "{\"1.0\",\"\",\"冰淇淋……\"},"], File.ReadAllLines(file));
    }

    [Fact]
    public void With_the_export_off_nothing_is_written_but_the_texts_count_as_offered()
    {
        var (w, file) = Export(false, "PAUSE");
        Assert.False(File.Exists(file));
        // The text is remembered although nothing was written.
        Assert.True(FileManager.addht.ContainsKey("PAUSE"));

        // Switching the export on later does not bring the text back, since partText finds it
        // already offered.
        w.Manager.printTextArrr = true;
        FileManager.partText(w.Canvas);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_new_export_starts_a_fresh_file_in_the_chosen_folder()
    {
        using var temporary = new TemporaryFolder();
        var folder = temporary.File("export");
        using var w = new LocalisationWorld(gnhw.EN, manager: m => { m.printTextArrr = true; m.exportFolder = folder; });
        var file = FileManager.ExportPath(w.Engine);
        Assert.Equal(Path.Combine(folder, FileManager.ExportFileName), file);
        // Puts an earlier file in place, so that its disappearance below can be seen.
        FileManager.WriteFile(file, "old");

        FileManager.addRootText(w.Canvas);
        // The canvas has no labels, so starting the export only deletes the old file and does not
        // create another.
        Assert.False(File.Exists(file));
        Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
    }

    [Fact]
    public void An_export_that_cannot_be_written_is_logged_and_the_labels_are_translated_all_the_same()
    {
        using var temporary = new TemporaryFolder();
        // A file occupies the path meant for the folder, so the export cannot be written there.
        var notAFolder = temporary.File("taken");
        File.WriteAllText(notAFolder, "a file where the export folder should be");
        using var w = new LocalisationWorld(gnhw.CN, manager: m => { m.printTextArrr = true; m.exportFolder = notAFolder; },
            canvas: c => { LocalisationWorld.Label(c, "Pause", "PAUSE"); c.AddComponent<TranslateObject>(); });
        w.Ads.Host.Frames(1);

        // The translation must still be done after the failed write, so the error may not escape
        // from the export.
        Assert.Equal("暂停", w.Engine.FindByPath("Canvas/Pause")!.GetComponent<ShoeAtelier.Platform.UI.Text>()!.text);
        // Only the beginning is compared, because the rest of the line is the error text, which
        // can differ by system.
        Assert.Contains(w.Log, line => line.StartsWith($"Text export to {Path.Combine(notAFolder, FileManager.ExportFileName)} failed: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The sign, the digits and the point are each optional, so an empty text and a lone "." pass
    /// as numbers. A second point, a comma, a space or a letter makes it a text.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("15", true)]
    [InlineData("-2.5", true)]
    [InlineData("+.5", true)]
    [InlineData("3.", true)]
    [InlineData(".", true)]
    [InlineData("1.2.3", false)]
    [InlineData("1,5", false)]
    [InlineData("2x", false)]
    [InlineData(" 1", false)]
    [InlineData("PAUSE", false)]
    public void Numbers_are_a_sign_digits_and_at_most_one_point(string value, bool numeric) =>
        Assert.Equal(numeric, FileManager.IsNumeric(value));
}
