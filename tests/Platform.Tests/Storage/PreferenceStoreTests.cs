/*
 * Tests PreferenceStore against real files in a temporary folder that each test owns. Most tests
 * follow one path: put a file in place or save through a store, open a new store on the same
 * folder, then compare the values, the files left and the captured log lines. Stores opened in one
 * test share one log, so a line count covers the reopened stores too. Damage tests pass a fixed
 * clock, which makes the name of the file moved aside predictable.
 */
using System.Text.Json;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly Log log;
    private readonly CapturedLog captured;

    public PreferenceStoreTests() => log = Log.Capturing(out captured);

    public void Dispose() => folder.Dispose();

    private PreferenceStore Open() => new(folder.Path, log);

    /// <summary>
    /// The old store is disposed before the new one opens, so the saves already asked for are on
    /// disk when the file is read again. Callers must take the returned store, as the one passed in
    /// is finished.
    /// </summary>
    private PreferenceStore Reopen(PreferenceStore store)
    {
        store.Dispose();
        return Open();
    }

    [Fact]
    public void MissingKeysReadAsTheirDefaults()
    {
        using var store = Open();
        Assert.Equal(0, store.GetInt("PlayerCoins"));
        Assert.Equal(7, store.GetInt("PlayerCoins", 7));
        Assert.Equal("", store.GetString("VremeQuit"));
        Assert.Equal("none", store.GetString("VremeQuit", "none"));
        Assert.False(store.HasKey("PlayerCoins"));
        // A missing key is normal on a first start, so it must not be logged, unlike a key that
        // holds the wrong kind.
        Assert.Empty(captured.Lines);
    }

    /// <summary>
    /// Covers both ends of the 32-bit range, an empty key, an empty text, and characters that JSON
    /// must escape. The long text has 100,000 characters, well within the 1 MiB that a save may
    /// take.
    /// </summary>
    public static TheoryData<string, object> Values() => new()
    {
        { "PlayerCoins", 30 },
        { "negative", -17 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "LockedItems", "!heel_3#heel_4#top_7!sock_2#deco_9" },
        { "", "empty key" },
        { "empty value", "" },
        { "line\nbreaks\r\n", "two\nlines" },
        { "引号\"与\\反斜杠", "硬币 没有足够的硬币!!" },
        { "emoji 👠", "👠👡" },
        { "tab\tand\u0001control", "\u0000zero" },
        { "long", new string('x', 100_000) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValuesSurviveSaveAndReload(string key, object value)
    {
        var store = Open();
        if (value is int number) store.SetInt(key, number);
        else store.SetString(key, (string)value);
        store.Save();
        store = Reopen(store);

        // HasKey is checked first because a lost key with an empty text would read as the default
        // "" and pass the comparison below.
        Assert.True(store.HasKey(key));
        if (value is int expected) Assert.Equal(expected, store.GetInt(key));
        else Assert.Equal((string)value, store.GetString(key));
        store.Dispose();
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void TheLastSaveWinsAndUnsavedWritesAreNotOnDisk()
    {
        var store = Open();
        // The saves follow each other without a Flush, so an older one that finished late would
        // leave a number below 200.
        for (var i = 1; i <= 200; i++)
        {
            store.SetInt("counter", i);
            store.SetString("text", $"save {i}");
            store.Save();
        }
        // Set after the last Save, so it also shows that disposing does not save by itself what
        // was never asked to be saved.
        store.SetInt("unsaved", 1);
        store = Reopen(store);

        Assert.Equal(200, store.GetInt("counter"));
        Assert.Equal("save 200", store.GetString("text"));
        Assert.False(store.HasKey("unsaved"));
        store.Dispose();
    }

    [Fact]
    public void DeletionsAreSavedToo()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "three");
        store.Save();
        store.DeleteKey("a");
        // Deleting a key that was never set must do nothing and must not upset the save that
        // follows.
        store.DeleteKey("never there");
        store.Save();
        store = Reopen(store);
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        store.Save();
        store = Reopen(store);
        Assert.False(store.HasKey("b") || store.HasKey("c"));
        store.Dispose();
    }

    [Fact]
    public void AKeyHoldsOneKindAndAWrongKindReadGivesTheDefaultWithOneLogLinePerKey()
    {
        using var store = Open();
        // The second write replaces the value and its kind: AudioOn ends as text and LevelReward
        // as an integer.
        store.SetInt("AudioOn", 1);
        store.SetString("AudioOn", "yes");
        store.SetString("LevelReward", "3");
        store.SetInt("LevelReward", 3);

        Assert.Equal("yes", store.GetString("AudioOn"));
        Assert.Equal(0, store.GetInt("AudioOn"));
        Assert.Equal(1, store.GetInt("AudioOn", 1));
        Assert.Equal(3, store.GetInt("LevelReward"));
        Assert.Equal("x", store.GetString("LevelReward", "x"));
        Assert.Equal("", store.GetString("LevelReward"));

        // Four reads ask for the wrong kind, two for each key, yet only two lines come out. A game
        // that reads a key in each frame would otherwise flood the log.
        Assert.Collection(captured.Lines,
            line => Assert.Equal("Preference \"AudioOn\" holds text, not an integer; reading the default instead", line),
            line => Assert.Equal("Preference \"LevelReward\" holds an integer, not text; reading the default instead", line));
    }

    [Fact]
    public void AWrongKindReportQuotesAKeyWithALineBreakOnOneLine()
    {
        using var store = Open();
        store.SetString("two\nlines", "x");
        store.GetInt("two\nlines");
        // The line break in the key is reported as a backslash and an n, so one report stays one
        // line of the log.
        Assert.Equal("Preference \"two\\nlines\" holds text, not an integer; reading the default instead", Assert.Single(captured.Lines));
    }

    [Fact]
    public void TheFileIsOneReadableJsonObject()
    {
        var store = Open();
        store.SetInt("PlayerCoins", 45);
        store.SetString("LockedItems", "!鞋跟#a!b");
        store.Save();
        store.Dispose();

        var text = File.ReadAllText(store.FilePath);
        Assert.Contains("鞋跟", text);
        using var document = JsonDocument.Parse(text);
        Assert.Equal(45, document.RootElement.GetProperty("PlayerCoins").GetInt32());
        Assert.Equal("!鞋跟#a!b", document.RootElement.GetProperty("LockedItems").GetString());
        // Listing the whole folder also proves that no temporary file outlives a finished save.
        Assert.Equal(new[] { "preferences.json" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// None of these leaves a value that can be relied on. In {"PlayerCoins": 30 the number may
    /// have been cut from 300, so it is dropped. A key that appears twice makes the file damaged
    /// even when its first value is of a kind the store does not hold.
    /// </summary>
    public static TheoryData<string, string> DamagedContents() => new()
    {
        { "", "(the file is empty)" },
        { " \n ", "(the file is empty)" },
        { "{\"PlayerCoins\": 30", "(it is cut short)" },
        { "garbage ☠", "not valid JSON" },
        { "[1, 2, 3]", "not a JSON object" },
        { "\"just text\"", "not a JSON object" },
        { "{\"a\": 1, \"a\": 2}", "appears twice" },
        { "{\"a\": true, \"a\": 2}", "appears twice" },
        { "{\"a\": 1} {\"b\": 2}", "more after the object" },
    };

    /// <summary>
    /// The second text is what must survive. A number counts as whole only when something valid
    /// follows it: the comma after 30 confirms it, while the 2 before the zero bytes is dropped and
    /// only "a" and "b" remain.
    /// </summary>
    public static TheoryData<string, string, string> DamagedAfterSomeValues() => new()
    {
        { "{\"PlayerCoins\": 30, \"LockedItems\": \"!a#b", "{\"PlayerCoins\":30}", "(it is cut short)" },
        { "{\"a\": 1, // note\n}", "{\"a\":1}", "(it is not valid JSON from byte " },
        { "{\"a\": 1, \"b\": \"x\", \"c\": 2\0\0\0\0", "{\"a\":1,\"b\":\"x\"}", "(it is not valid JSON from byte " },
    };

    /// <summary>A file cut short cost the whole store; the values whole before the cut are the player's.</summary>
    [Theory]
    [MemberData(nameof(DamagedAfterSomeValues))]
    public void AFileDamagedPartWayIsMovedAsideAndTheValuesBeforeTheDamageAreKept(string content, string kept, string reason)
    {
        var path = folder.File("preferences.json");
        File.WriteAllText(path, content);
        // The clock gives the name of the file moved aside: 23 December 2026 at 19:05:09 becomes
        // 20261223-190509.
        var clock = new SettableClock(new DateTime(2026, 12, 23, 19, 5, 9));

        var store = new PreferenceStore(folder.Path, log, clock);

        var aside = folder.File("preferences.damaged-20261223-190509.json");
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(captured.Lines);
        Assert.Contains(reason, line);
        // The expected count comes from the kept text. The compared part ends at "value", so it
        // fits both "1 value" and "2 values".
        using (var keptValues = JsonDocument.Parse(kept))
            Assert.Contains($"moved it to {aside} and kept the {keptValues.RootElement.EnumerateObject().Count()} value", line);
        // No value was changed, yet this Save must write the file, because the damaged one was
        // moved away and the kept values exist only in memory.
        store.Save();
        store = Reopen(store);
        store.Dispose();
        using var saved = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(kept, JsonSerializer.Serialize(saved.RootElement));
    }

    [Fact]
    public void A_save_cut_at_any_byte_gives_back_exactly_the_values_whole_before_the_cut()
    {
        var path = folder.File("preferences.json");
        var store = Open();
        store.SetInt("PlayerCoins", 1234);
        store.SetString("LockedItems", "!鞋跟#a!b");
        store.SetInt("LevelReward", -3);
        store.SetString("VremeQuit", "12/31/2026 23:59:00");
        store.Save();
        store.Dispose();
        var whole = File.ReadAllBytes(path);
        var original = PreferenceValues(whole);

        // Tries the prefixes from 1 to whole.Length - 2 bytes. A cut may fall inside a number, an
        // escape or a three-byte character such as 鞋; the empty file is covered by
        // DamagedContents.
        for (int cut = 1; cut < whole.Length - 1; cut++)
        {
            File.WriteAllBytes(path, whole[..cut]);
            // Each damaged prefix leaves a file moved aside; removing it keeps hundreds of them
            // from piling up under numbered names.
            foreach (var aside in Directory.GetFiles(folder.Path, "*.damaged-*")) File.Delete(aside);
            using var cutStore = new PreferenceStore(folder.Path, Log.Capturing(out _));
            var read = original.Where(kv => cutStore.HasKey(kv.Key)).ToList();
            // the values read are the first ones of the file, each whole: never a number or a text cut in two
            Assert.Equal(original.Take(read.Count), read);
            // IsText picks the getter that fits, since reading the wrong kind would give the
            // default. A -3 cut to its sign, or 1234 cut to 12, would fail here.
            foreach (var (key, value) in read)
                Assert.Equal(value, cutStore.IsText(key) ? cutStore.GetString(key) : cutStore.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(original.Count(kv => cutStore.HasKey(kv.Key)), read.Count);
        }
    }

    /// <summary>
    /// Gives the pairs in file order, which the prefix comparison depends on. Integers are kept as
    /// their raw text so that both kinds compare as strings.
    /// </summary>
    private static List<KeyValuePair<string, string>> PreferenceValues(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject()
            .Select(p => KeyValuePair.Create(p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText())).ToList();
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void ADamagedFileIsMovedAsideAndTheStoreStartsEmpty(string content, string reason)
    {
        var path = folder.File("preferences.json");
        File.WriteAllText(path, content);
        var clock = new SettableClock(new DateTime(2026, 12, 23, 19, 5, 9));

        var store = new PreferenceStore(folder.Path, log, clock);

        Assert.False(store.HasKey("PlayerCoins") || store.HasKey("a") || store.HasKey("AudioOn"));
        var aside = folder.File("preferences.damaged-20261223-190509.json");
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file is moved, not copied, so the next save writes a new file instead of
        // replacing the only trace of the old contents.
        Assert.False(File.Exists(path));
        var line = Assert.Single(captured.Lines);
        Assert.StartsWith($"Preferences at {path} are damaged (", line);
        Assert.Contains(reason, line);
        Assert.EndsWith($"moved it to {aside} and started with empty preferences.", line);

        store.SetInt("PlayerCoins", 5);
        store.Save();
        store = Reopen(store);
        Assert.Equal(5, store.GetInt("PlayerCoins"));
        // Saving and reopening must leave the file moved aside byte for byte as it was, since it
        // is the player's only way back to the old values.
        Assert.Equal(content, File.ReadAllText(aside));
        store.Dispose();
    }

    /// <summary>
    /// 2147483648 is one more than int.MaxValue, so it must be left out rather than wrapped to a
    /// negative number. The nested object and the array check that a value is skipped to its end,
    /// or the keys after it would be misread.
    /// </summary>
    public static TheoryData<string, string> SpoiltValues() => new()
    {
        { "1.5", "1.5" },
        { "2147483648", "2147483648" },
        { "-99999999999", "-99999999999" },
        { "true", "true" },
        { "null", "null" },
        { "{\"on\": [1, {\"x\": 2}]}", "{\"on\": [1, {\"x\": 2}]}" },
        { "[1, 2]", "[1, 2]" },
    };

    /// <summary>One value spoilt by a hand edit must not cost the player the coins, unlocks and tutorials beside it.</summary>
    [Theory]
    [MemberData(nameof(SpoiltValues))]
    public void AValueOfAnotherKindIsLeftOutAndTheOtherValuesAreKept(string spoilt, string written)
    {
        var path = folder.File("preferences.json");
        // The spoilt value comes first, so the two good values prove that reading goes on after
        // it.
        var content = $"{{\"PlayerCoins\": {spoilt}, \"LockedItems\": \"!a#b!c\", \"DesignTutorialCompleted\": 1}}";
        File.WriteAllText(path, content);
        var clock = new SettableClock(new DateTime(2026, 12, 23, 19, 5, 9));

        var store = new PreferenceStore(folder.Path, log, clock);

        Assert.False(store.HasKey("PlayerCoins"));
        Assert.Equal("!a#b!c", store.GetString("LockedItems"));
        Assert.Equal(1, store.GetInt("DesignTutorialCompleted"));
        var aside = folder.File("preferences.damaged-20261223-190509.json");
        Assert.Equal($"Preferences at {path} hold values that are neither a 32-bit integer nor a string (\"PlayerCoins\"); " +
            $"read the other values, and kept a copy of the file at {aside}.", Assert.Single(captured.Lines));
        Assert.Contains(written, File.ReadAllText(aside));

        store.SetInt("PlayerCoins", 5);
        store.Save();
        store = Reopen(store);
        Assert.Equal(5, store.GetInt("PlayerCoins"));
        Assert.Equal("!a#b!c", store.GetString("LockedItems"));
        Assert.Equal(content, File.ReadAllText(aside));
        store.Dispose();
        // Still one line after the reopening: the save wrote only valid values, so the second
        // start has nothing to report.
        Assert.Single(captured.Lines);
    }

    /// <summary>
    /// The last case is valid JSON and is refused for its size alone. The reasons are compared as
    /// part of the whole log line, so their wording matters.
    /// </summary>
    public static TheoryData<string, string> NotAFileTheStoreWrote() => new()
    {
        { "pipe", "it is not a regular file" },
        { "link to /dev/zero", "it is not a regular file" },
        { "folder", "it is a folder, not a file" },
        { "valid but 2 MiB", "it is larger than 1 MiB" },
    };

    /// <summary>Opening a pipe blocks and /dev/zero never ends, so the store must not even try.</summary>
    [Theory]
    [MemberData(nameof(NotAFileTheStoreWrote))]
    public async Task WhatIsNotAFileTheStoreWroteIsMovedAsideWithoutBeingRead(string what, string reason)
    {
        var path = folder.File("preferences.json");
        switch (what)
        {
            case "pipe": Assert.Equal(0, ToolRun("mkfifo", path)); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // The folder is not empty, so the store must move it whole; deleting it as an empty
            // folder would fail.
            case "folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            // 2 << 20 is 2,097,152 characters of padding, twice the limit. The coins stand before
            // it, so the HasKey check below shows that not even the start of the file was used.
            default: File.WriteAllText(path, $"{{\"PlayerCoins\": 9, \"pad\": \"{new string('x', 2 << 20)}\"}}"); break;
        }
        var clock = new SettableClock(new DateTime(2026, 12, 24, 5, 0, 0));

        var opening = Task.Run(() => new PreferenceStore(folder.Path, log, clock));
        // The constructor itself reads the file, so it runs as a task with a limit; a blocked open
        // then fails this test instead of stopping the whole run.
        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))));
        var store = await opening;

        Assert.False(store.HasKey("PlayerCoins"));
        var aside = folder.File("preferences.damaged-20261224-050000.json");
        // LinkTarget finds a moved link by the link itself, without depending on what it points
        // to.
        Assert.True(Path.Exists(aside) || new FileInfo(aside).LinkTarget != null, $"the {what} was not moved aside");
        Assert.False(Path.Exists(path));
        Assert.Equal($"Preferences at {path} are damaged ({reason}); moved it to {aside} and started with empty preferences.", Assert.Single(captured.Lines));

        store.SetInt("PlayerCoins", 4);
        store.Save();
        store = Reopen(store);
        Assert.Equal(4, store.GetInt("PlayerCoins"));
        store.Dispose();
        Assert.Single(captured.Lines);
    }

    /// <summary>
    /// What the link leads to decides, not the link: one to a regular file is read without a log
    /// line, while one to /dev/zero is moved aside.
    /// </summary>
    [Fact]
    public void ALinkToAPreferencesFileIsRead()
    {
        var real = folder.File("kept-elsewhere.json");
        File.WriteAllText(real, "{\"PlayerCoins\": 21}");
        File.CreateSymbolicLink(folder.File("preferences.json"), real);
        using var store = Open();
        Assert.Equal(21, store.GetInt("PlayerCoins"));
        Assert.Empty(captured.Lines);
    }

    [Fact]
    public void APathThatCannotBeExaminedKeepsTheStoreInMemoryWithOneLine()
    {
        // the data folder given is a file, so nothing can ever be saved under it
        var notAFolder = folder.File("data");
        File.WriteAllText(notAFolder, "mine");
        var store = new PreferenceStore(notAFolder, log);
        store.SetInt("PlayerCoins", 3);
        store.Save();
        // Save and Flush must stay silent here. The one line written at the opening already covers
        // the run, and a failed write would add a second.
        store.Flush();
        store.Dispose();

        // The value is read after Dispose, so a disposed store still answers from memory.
        Assert.Equal(3, store.GetInt("PlayerCoins"));
        Assert.Equal("mine", File.ReadAllText(notAFolder));
        var line = Assert.Single(captured.Lines);
        Assert.StartsWith($"Preferences at {store.FilePath} cannot be read (", line);
        Assert.EndsWith("this run keeps preferences in memory only, so the file is not overwritten.", line);
    }

    [Fact]
    public void ASaveTooLargeToBeReadBackIsRefusedAndThePreviousSaveKept()
    {
        var store = Open();
        store.SetInt("PlayerCoins", 1);
        store.Save();
        // 1 << 20 characters fill 1 MiB on their own, so the key, the quotes and the other value
        // push the save just over. The message still says 1024 KiB because the excess is less than
        // one KiB.
        store.SetString("huge", new string('x', 1 << 20));
        store.Save();
        store = Reopen(store);

        Assert.Equal(1, store.GetInt("PlayerCoins"));
        // The refused save is dropped whole: the first store had "huge" in memory, but the file on
        // disk is still the one with a single coin.
        Assert.False(store.HasKey("huge"));
        Assert.StartsWith("Preferences not saved: they would take 1024 KiB, more than the 1 MiB", Assert.Single(captured.Lines));
        store.Dispose();
    }

    private static int ToolRun(string tool, string argument)
    {
        using var process = System.Diagnostics.Process.Start(tool, [argument]);
        process.WaitForExit();
        return process.ExitCode;
    }

    [Fact]
    public void InvalidUtf8AndASecondDamageInTheSameSecondAreKeptApart()
    {
        // Both stores get the same second, so both damaged files ask for the same name and the
        // later one must take the ending -2 rather than overwrite the first.
        var clock = new SettableClock(new DateTime(2026, 1, 2, 3, 4, 5));
        var path = folder.File("preferences.json");
        // 0xC3 opens a two-byte UTF-8 character, but 0x28 cannot continue one. The rest is
        // well-formed JSON, so only the encoding is wrong, and the file is compared as bytes
        // because decoding would change it.
        byte[] invalidUtf8 = [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'];
        File.WriteAllBytes(path, invalidUtf8);
        new PreferenceStore(folder.Path, log, clock).Dispose();
        File.WriteAllText(path, "{");
        new PreferenceStore(folder.Path, log, clock).Dispose();

        Assert.Equal(invalidUtf8, File.ReadAllBytes(folder.File("preferences.damaged-20260102-030405.json")));
        Assert.Equal("{", File.ReadAllText(folder.File("preferences.damaged-20260102-030405-2.json")));
        Assert.Equal(2, captured.Lines.Count);
    }

    [Fact]
    public void AFileWithAByteOrderMarkIsRead()
    {
        // The first three bytes are the UTF-8 byte order mark, which some editors put before the
        // text. It is not part of the JSON and must not make the file count as damaged.
        File.WriteAllBytes(folder.File("preferences.json"), [0xEF, 0xBB, 0xBF, .."{\"PlayerCoins\": 12}"u8]);
        using var store = Open();
        Assert.Equal(12, store.GetInt("PlayerCoins"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndKeepsThePreviousFile()
    {
        var store = Open();
        store.SetInt("PlayerCoins", 1);
        store.Save();
        // The first save has to be finished before the folder blocks the temporary path, or it
        // could fail as well and leave no previous file to keep.
        store.Flush();
        // a folder where the temporary file should go makes the next write fail
        Directory.CreateDirectory(Temporaries.For(store.FilePath));
        store.SetInt("PlayerCoins", 2);
        store.Save();
        // Waits for the failed write, whose log line is checked next.
        store.Flush();

        var line = Assert.Single(captured.Lines);
        Assert.StartsWith($"Could not save preferences to {store.FilePath}: ", line);
        Assert.EndsWith("denied. The previous save is kept.", line);
        Directory.Delete(Temporaries.For(store.FilePath));
        // Memory held 2 when the save failed; the reopened store reads 1, so the failed write
        // never touched the real file.
        store = Reopen(store);
        Assert.Equal(1, store.GetInt("PlayerCoins"));
        store.Dispose();
    }

    [Fact]
    public void SavingCreatesAMissingFolder()
    {
        var nested = Path.Combine(folder.Path, "a", "b");
        var store = new PreferenceStore(nested, log);
        store.SetInt("x", 1);
        store.Save();
        store.Dispose();
        Assert.True(File.Exists(Path.Combine(nested, "preferences.json")));
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME counts, and then the home folder is not needed. Empty,
    /// missing and relative values lead to .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/p", "/data/shoe-atelier")]
    [InlineData("", "/home/p", "/home/p/.local/share/shoe-atelier")]
    [InlineData(null, "/home/p", "/home/p/.local/share/shoe-atelier")]
    [InlineData("relative/dir", "/home/p", "/home/p/.local/share/shoe-atelier")]
    [InlineData("/data", null, "/data/shoe-atelier")]
    [InlineData(null, null, null)]   // no home: kept in memory, never under the current folder
    public void TheDefaultFolderFollowsXdgDataHome(string? dataHome, string? home, string? expected) =>
        Assert.Equal(expected, PreferenceStore.DefaultFolder(dataHome, home));
}
