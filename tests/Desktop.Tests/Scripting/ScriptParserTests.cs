/*
 * Checks how script text becomes a list of command records, and how bad text or a bad source is
 * refused. The first tests call ScriptParser.Parse and KeyNames.Parse directly on strings. The
 * later ones go in through CommandLineParser with --script, which hands back the refusal as an
 * error string, or through ScriptFile.Load, which throws it or returns the commands. Those later
 * tests create real files, folders and pipes under the temporary folder and remove them in finally
 * blocks.
 */
using ShoeAtelier.Desktop.CommandLine;
using ShoeAtelier.Desktop.Scripting;
using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Desktop.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void Every_command_reads_into_its_record_with_its_line_number()
    {
        var commands = ScriptParser.Parse("""
            # open the design mode and come back
            tap Canvas/Menus/MenuMain/AnimationHolder/ButtonDesign

            drag **/ScrollView -120 0.5
            wheel **/ScrollView -2
            back
            wait 0.25
            frames 3
            expect Canvas/PopUps/PopUpRate inactive
            expect-text **/TextHeader Not enough coins!! \n twice
            expect-log Scene MainScene opened
            expect-pref alreadyRated 1
            shot rate.png
            dump scene.json
            quit
            key shift+Tab
            tap-if-active **/ButtonExit
            """);

        Assert.Equal(
        [
            new TapCommand(2, "tap Canvas/Menus/MenuMain/AnimationHolder/ButtonDesign", "Canvas/Menus/MenuMain/AnimationHolder/ButtonDesign"),
            new DragCommand(4, "drag **/ScrollView -120 0.5", "**/ScrollView", -120f, 0.5f),
            new WheelCommand(5, "wheel **/ScrollView -2", "**/ScrollView", -2f),
            new BackCommand(6, "back"),
            new WaitCommand(7, "wait 0.25", 0.25),
            new FramesCommand(8, "frames 3", 3),
            new ExpectActiveCommand(9, "expect Canvas/PopUps/PopUpRate inactive", "Canvas/PopUps/PopUpRate", false),
            new ExpectTextCommand(10, @"expect-text **/TextHeader Not enough coins!! \n twice", "**/TextHeader", "Not enough coins!! \n twice"),
            new ExpectLogCommand(11, "expect-log Scene MainScene opened", "Scene MainScene opened"),
            new ExpectPrefCommand(12, "expect-pref alreadyRated 1", "alreadyRated", "1"),
            new ShotCommand(13, "shot rate.png", "rate.png"),
            new DumpCommand(14, "dump scene.json", "scene.json"),
            new QuitCommand(15, "quit"),
            new KeyCommand(16, "key shift+Tab", new KeyPress(KeyCode.Tab, KeyModifiers.Shift)),
            new TapIfActiveCommand(17, "tap-if-active **/ButtonExit", "**/ButtonExit"),
        ], commands);
    }

    [Theory]
    [InlineData("tapp X", "line 1: unknown command \"tapp\" (commands: tap, tap-if-active, drag,")]
    [InlineData("tap", "line 1: expected: tap PATH")]
    [InlineData("tap A B", "line 1: expected: tap PATH")]
    [InlineData("tap Canvas//Menus", "line 1: \"Canvas//Menus\" is not a path")]
    [InlineData("tap **/Menus/ButtonBack", "line 1: \"**/Menus/ButtonBack\": after **/ comes one object name")]
    [InlineData("drag X 10", "line 1: expected: drag PATH DX DY")]
    [InlineData("wheel X up", "line 1: wheel: \"up\" is not a number")]
    [InlineData("wait -1", "line 1: wait: -1 must be at least 0")]
    [InlineData("frames 0", "line 1: frames: \"0\" is not a whole number of at least 1")]
    [InlineData("expect X shown", "line 1: expected: expect PATH active|inactive")]
    [InlineData("expect-log", "line 1: expected: expect-log TEXT")]
    [InlineData("back now", "line 1: back takes nothing after it")]
    [InlineData("key", "line 1: expected: key NAME")]
    [InlineData("key Tabb", "line 1: key: \"Tabb\" is not a key name")]
    [InlineData("key 13", "line 1: key: \"13\" is not a key name")]
    [InlineData("key super+a", "line 1: key: \"super\" is not a modifier")]
    [InlineData("shot picture.jpg", "line 1: picture.jpg: the name must end in .png")]
    [InlineData("dump /no/such/folder/objects.json", "line 1: /no/such/folder/objects.json: folder /no/such/folder does not exist")]
    [InlineData("\u001b[2Jtap X", "line 1: unknown command \"\\u001b[2Jtap\" (commands")]
    [InlineData("wait 1\u0007", "line 1: wait: \"1\\u0007\" is not a number")]
    [InlineData("key \u0015", "line 1: key: \"\\u0015\" is not a key name")]
    public void A_malformed_line_is_named_with_what_was_expected(string line, string message)
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse(line));
        Assert.StartsWith(message, e.Message);
    }

    /// <summary>
    /// Upper and lower case do not matter, and Enter and return are the same key. A single digit
    /// names the key in the number row, so 7 gives Alpha7, while 13 is refused among the malformed
    /// lines above. Modifiers before the plus signs are combined as flags.
    /// </summary>
    [Theory]
    [InlineData("Enter", KeyCode.Return, KeyModifiers.None)]
    [InlineData("return", KeyCode.Return, KeyModifiers.None)]
    [InlineData("space", KeyCode.Space, KeyModifiers.None)]
    [InlineData("BackSpace", KeyCode.Backspace, KeyModifiers.None)]
    [InlineData("Left", KeyCode.LeftArrow, KeyModifiers.None)]
    [InlineData("ctrl+z", KeyCode.Z, KeyModifiers.Control)]
    [InlineData("Ctrl+Shift+Z", KeyCode.Z, KeyModifiers.Control | KeyModifiers.Shift)]
    [InlineData("7", KeyCode.Alpha7, KeyModifiers.None)]
    [InlineData("F11", KeyCode.F11, KeyModifiers.None)]
    public void Key_names_read_as_a_keyboard_writes_them(string name, KeyCode key, KeyModifiers modifiers) =>
        Assert.Equal(new KeyPress(key, modifiers), KeyNames.Parse(name, out _));

    [Fact]
    public void The_command_line_reports_a_bad_script_or_an_unreadable_file_as_a_refusal()
    {
        var file = Path.Combine(Path.GetTempPath(), $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, "tap Canvas\n\nfly away\n");
        try
        {
            var (settings, error) = CommandLineParser.Parse(["--script", file], OptionTable.All);
            Assert.Null(settings);
            Assert.Equal($"--script {file}: line 3: unknown command \"fly\" (commands: {string.Join(", ", ScriptParser.Commands)})", error);
        }
        finally { File.Delete(file); }

        // The finally block has just deleted the file, so the same path now serves as the missing
        // one.
        var (_, missing) = CommandLineParser.Parse(["--script", file], OptionTable.All);
        Assert.Equal($"--script {file}: it does not exist", missing);
        // The name "-" takes the script from the reader passed in instead of from a file.
        Assert.Equal([new QuitCommand(1, "quit")], ScriptFile.Load("-", () => new StringReader("quit\n")));
    }

    /// <summary>A wrong name must be one line of refusal: reading /dev/zero whole ended the game out of memory.</summary>
    [Fact]
    public void A_folder_a_device_without_end_or_a_huge_input_is_refused_in_one_line()
    {
        var folder = Directory.CreateTempSubdirectory("script-folder-").FullName;
        try
        {
            Assert.Equal($"--script {folder}: it is a folder, not a file", CommandLineParser.Parse(["--script", folder], OptionTable.All).Error);
        }
        finally { Directory.Delete(folder); }

        Assert.Equal("--script /dev/zero: it is not a regular file", CommandLineParser.Parse(["--script", "/dev/zero"], OptionTable.All).Error);
        var pipe = Path.Combine(Path.GetTempPath(), $"script-pipe-{Guid.NewGuid():N}");
        // The pipe never gets a writer, so a plain open for reading would block. WaitForExit makes
        // sure the pipe exists before the parser looks at it; otherwise the answer could be that
        // it does not exist.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
        try
        {
            // opening a pipe waits for a writer: the script must be refused without opening it that way
            var parsing = Task.Run(() => CommandLineParser.Parse(["--script", pipe], OptionTable.All).Error);
            // Parsing runs as a task so that a blocked open fails this assertion after 20 seconds
            // instead of hanging the whole test run.
            Assert.True(parsing.Wait(TimeSpan.FromSeconds(20)), "the script's pipe was waited on");
            Assert.Equal($"--script {pipe}: it is not a regular file", parsing.Result);
        }
        finally { File.Delete(pipe); }
        // Each line is 9 characters with its line break, so 200,000 of them make 1,800,000, well
        // over the 1,048,576 of 1 MiB.
        var huge = Assert.Throws<CommandLineException>(() => ScriptFile.Load("-", () => new StringReader(string.Concat(Enumerable.Repeat("wait 0.1\n", 200_000)))));
        Assert.Equal("--script -: it holds more than 1 MiB of text, far more than a script", huge.Message);
        // The division rounds down, so this text is at most 8 characters short of the limit and
        // must still be accepted. Each line gives one command, which makes the count equal to the
        // number of lines.
        var justUnder = string.Concat(Enumerable.Repeat("wait 0.1\n", ScriptFile.MaxCharacters / 9));
        Assert.Equal(ScriptFile.MaxCharacters / 9, ScriptFile.Load("-", () => new StringReader(justUnder)).Count);
    }
}
