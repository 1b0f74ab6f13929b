/*
 * Tests FilePreferenceStore against real files: exact round trips, when changes reach the disk,
 * and what happens to a file that is damaged, partly readable, of a newer format or not a file at
 * all. Most tests write a file or fill one store, then open another store on the same path, so
 * values must have passed through the disk. Problems the store reports are gathered in a list, and
 * their count is asserted as well as their words, since a repeated report would be a failure.
 * Opening tells how the file was taken when the store was constructed.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so this list starts empty and its counts
    /// belong to one case.
    /// </summary>
    private readonly List<string> _problems = [];

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    /// <summary>
    /// Includes values a JSON number cannot express (NaN and the infinities), negative zero and the
    /// smallest subnormal. The literal 16777217f is already 16777216 as a float, where whole
    /// numbers begin to be skipped.
    /// </summary>
    public static TheoryData<float> TrickyFloats => new()
    {
        0.1f, 1f / 3f, -2.5e-7f, float.Epsilon, 1.17549435e-38f, float.MaxValue, float.MinValue,
        16777217f, 123456.789f, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(TrickyFloats))]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        new FilePreferenceStore(PrefsPath).SetFloat("f", value);

        // The fallback 99 is none of the rows' values, so a key that was lost cannot pass for a
        // saved one.
        var loaded = new FilePreferenceStore(PrefsPath).GetFloat("f", 99f);

        // Comparing bits tells -0 from 0, which are equal as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded));
    }

    /// <summary>
    /// The texts hold characters JSON must escape, a nul, an emoji outside the 16-bit range, and a
    /// string that looks like the store's own file.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "")]
    [InlineData(int.MaxValue, "Crêpe 🍓 \"quoted\" back\\slash\nnew line\ttab \u0000 nul")]
    [InlineData(0, "{\"entries\":{}}")]
    public void Ints_and_strings_round_trip_exactly(int number, string text)
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("n", number);
        store.SetString("s", text);

        var loaded = new FilePreferenceStore(PrefsPath, _problems.Add);

        Assert.Equal(number, loaded.GetInt("n", 1));
        Assert.Equal(text, loaded.GetString("s", "?"));
        Assert.Empty(_problems);
    }

    [Fact]
    public void Every_change_is_on_disk_at_once_without_Save_and_leaves_no_temporary_files()
    {
        var store = new FilePreferenceStore(_folder.File("nested/deeper/prefs.json"));
        for (var i = 0; i < 20; i++)
        {
            store.SetInt("counter", i);
        }

        Assert.Equal(19, new FilePreferenceStore(_folder.File("nested/deeper/prefs.json")).GetInt("counter"));
        // Twenty writes have gone by, so any temporary file left by one of them would be listed
        // here.
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.File("nested/deeper")).Select(Path.GetFileName));
    }

    [Fact]
    public void Held_back_changes_reach_the_disk_only_at_Save_in_one_write_with_the_newest_values()
    {
        var store = new FilePreferenceStore(PrefsPath) { WritesEachChange = false };
        for (var i = 0; i < 20; i++)
        {
            store.SetInt("counter", i);
        }
        store.SetString("name", "Mia");

        // The file does not exist yet, which proves that none of the 21 changes was written early.
        Assert.False(File.Exists(PrefsPath));
        store.Save();
        var loaded = new FilePreferenceStore(PrefsPath);
        Assert.Equal(19, loaded.GetInt("counter"));
        Assert.Equal("Mia", loaded.GetString("name"));

        var written = File.GetLastWriteTimeUtc(PrefsPath);
        // Setting the time back an hour makes a rewrite visible even if it happened within the
        // clock's resolution of the first write.
        File.SetLastWriteTimeUtc(PrefsPath, written.AddHours(-1));
        store.Save(); // nothing new: no write
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsPath));
    }

    [Fact]
    public void Held_back_changes_to_a_file_of_a_newer_format_are_said_once_and_never_written()
    {
        const string Saved = """{"format":2,"entries":{"level":{"int":3}}}""";
        File.WriteAllText(PrefsPath, Saved);
        var store = new FilePreferenceStore(PrefsPath, _problems.Add) { WritesEachChange = false };

        store.SetInt("level", 9);
        store.Save();
        store.SetInt("level", 10);
        store.Save();

        Assert.Equal(Saved, File.ReadAllText(PrefsPath));
        // One report for the file not being read and one for it not being written; the second Save
        // adds none.
        Assert.Equal(2, _problems.Count);
    }

    /// <summary>
    /// Some rows are not JSON, others are valid JSON of the wrong shape. In the UTF-8 rows 0xC3 is
    /// followed by 0x28, which cannot continue it, and 0xFF occurs nowhere in UTF-8; a lenient
    /// decoder would replace such bytes and change names or values silently.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "not JSON", "{ this is not json"u8.ToArray() },
        { "empty", [] },
        { "zero-filled", new byte[512] },
        { "array at the top", "[1, 2, 3]"u8.ToArray() },
        { "entries not an object", "{\"format\":1,\"entries\":[]}"u8.ToArray() },
        { "cut short", Encoding.UTF8.GetBytes("{\"format\":1,\"entries\":{\"level\":{\"int\":3},\"name\":{\"str") },
        { "not UTF-8", [0xFF, 0xFE, 0x7B, 0x00, 0xC3] },
        { "a string value that is not UTF-8", [.. "{\"format\":1,\"entries\":{\"name\":{\"string\":\"Mi"u8, 0xC3, 0x28, .. "a\"}}}"u8] },
        { "a key that is not UTF-8", [.. "{\"format\":1,\"entries\":{\"le"u8, 0xFF, .. "vel\":{\"int\":3}}}"u8] },
        { "a format that is no version", "{\"format\":\"one\",\"entries\":{\"level\":{\"int\":3}}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_reported_and_the_store_starts_empty(string what, byte[] contents)
    {
        File.WriteAllBytes(PrefsPath, contents);

        var store = new FilePreferenceStore(PrefsPath, _problems.Add);

        var problem = Assert.Single(_problems);
        Assert.Contains("moved aside", problem);
        Assert.Equal(PreferenceOpening.SetAside, store.Opening);
        Assert.False(store.HasKey("level"), what);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        // The set-aside copy must match byte for byte, so the player's data can still be recovered
        // from it.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.False(File.Exists(PrefsPath));

        // The path is free again, so the next change writes a fresh file. The list is cleared
        // first so that the last assert speaks only of reopening that file.
        store.SetInt("level", 4);
        _problems.Clear();
        Assert.Equal(4, new FilePreferenceStore(PrefsPath, _problems.Add).GetInt("level"));
        Assert.Empty(_problems);
    }

    [Fact]
    public void Entries_of_unknown_shape_are_skipped_and_named_and_the_file_is_copied_before_its_first_write()
    {
        // Four entries are skipped: sound has an unknown kind, big exceeds 2147483647, half is
        // fractional and two names two kinds. The good entries on either side must still load.
        const string Saved = """
            {"format":1,"entries":{
              "level":{"int":3},
              "sound":{"bool":true},
              "big":{"int":12345678901},
              "half":{"int":2.5},
              "two":{"int":1,"float":2},
              "name":{"string":"Mia"}}}
            """;
        File.WriteAllText(PrefsPath, Saved);

        var store = new FilePreferenceStore(PrefsPath, _problems.Add);

        Assert.Equal(PreferenceOpening.PartlyRead, store.Opening);
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("Mia", store.GetString("name"));
        Assert.False(store.HasKey("sound"));
        var problem = Assert.Single(_problems);
        Assert.Contains("sound, big, half, two", problem);
        // Opening alone neither moves nor copies the file.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.unread-*"));

        // The first write would drop the skipped entries, so the copy is made before it. The
        // second change must not make another, which Assert.Single checks.
        store.SetInt("level", 4);
        store.SetInt("level", 5);

        var copy = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.unread-*"));
        Assert.Equal(Saved, File.ReadAllText(copy));
        Assert.Equal(5, new FilePreferenceStore(PrefsPath).GetInt("level"));
    }

    /// <summary>
    /// What counts is that the value is whole and fits an int, not how it was spelled: "-7.0" in
    /// quotes reads as -7.
    /// </summary>
    public static TheoryData<string, string, int> WholeNumbers => new()
    {
        { "an int written as a string", """{"coins":{"int":"120"}}""", 120 },
        { "an int written as a whole float", """{"coins":{"int":120.0}}""", 120 },
        { "an int written as a float in a string", """{"coins":{"int":"-7.0"}}""", -7 },
        { "coins kept as a float", """{"coins":{"float":120}}""", 120 },
        { "coins kept as a string", """{"coins":{"string":"120"}}""", 120 },
        { "the largest int", """{"coins":{"int":2147483647}}""", int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(WholeNumbers))]
    public void A_whole_number_in_range_reads_as_an_int_whatever_kind_it_was_saved_as(string what, string entries, int expected)
    {
        // With two dollar signs a double brace opens a hole and a single one is literal, so the
        // first row becomes {"format":1,"entries":{"coins":{"int":"120"}}}.
        File.WriteAllText(PrefsPath, $$"""{"format":1,"entries":{{entries}}}""");

        var store = new FilePreferenceStore(PrefsPath, _problems.Add);

        Assert.Equal(expected, store.GetInt("coins", -1));
        Assert.True(_problems.Count == 0, what);
        Assert.Equal(PreferenceOpening.Read, store.Opening);
    }

    /// <summary>
    /// The last column is the kind the test asks for. Each entry is well formed by itself, so
    /// opening reports nothing and the mismatch shows only at the Get call; 3e10, for example, is
    /// whole but above int.MaxValue.
    /// </summary>
    public static TheoryData<string, string, string> WrongKinds => new()
    {
        { "fractional coins", "\"TotalCoin\":{\"float\":5000.5}", "int" },
        { "a word for coins", "\"TotalCoin\":{\"string\":\"lots\"}", "int" },
        { "coins too large for an int", "\"TotalCoin\":{\"float\":3e10}", "int" },
        { "a number for a name", "\"TotalCoin\":{\"int\":5}", "string" },
        { "a word for a volume", "\"TotalCoin\":{\"string\":\"half\"}", "float" },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_value_that_cannot_be_read_exactly_as_the_kind_asked_is_said_and_the_file_is_copied_before_it_is_written(string what, string entry, string asked)
    {
        var saved = "{\"format\":1,\"entries\":{\"level\":{\"int\":3}," + entry + "}}";
        File.WriteAllText(PrefsPath, saved);
        var store = new FilePreferenceStore(PrefsPath, _problems.Add);
        Assert.Equal(PreferenceOpening.Read, store.Opening);

        // Each case asks twice: the first call must return the fallback, and the second must not
        // add another report.
        switch (asked)
        {
            case "int": Assert.Equal(-1, store.GetInt("TotalCoin", -1)); store.GetInt("TotalCoin", -1); break;
            case "float": Assert.Equal(-1f, store.GetFloat("TotalCoin", -1f)); store.GetFloat("TotalCoin", -1f); break;
            default: Assert.Equal("?", store.GetString("TotalCoin", "?")); store.GetString("TotalCoin", "?"); break;
        }

        var problem = Assert.Single(_problems);
        Assert.Contains("\"TotalCoin\"", problem);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.unread-*"));
        // This overwrites the unreadable value, so the file has to be copied before the write. The
        // second change must leave that one copy as it is.
        store.SetInt("TotalCoin", 2);
        store.SetInt("level", 4);
        var copy = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.unread-*"));
        Assert.True(saved == File.ReadAllText(copy), what);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        // The three leading bytes are the UTF-8 byte order mark, which a JSON parser given the raw
        // bytes would reject.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. """{"format":1,"entries":{"level":{"int":3},"ratio":{"float":"0.5"}}}"""u8]);

        var store = new FilePreferenceStore(PrefsPath, _problems.Add);

        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(0.5f, store.GetFloat("ratio"));
        Assert.Empty(_problems);
    }

    [Fact]
    public void A_file_of_a_newer_format_is_neither_read_nor_ever_written()
    {
        const string Saved = """{"format":2,"entries":{"level":{"int":3},"profiles":[{"name":"Mia"}]}}""";
        File.WriteAllText(PrefsPath, Saved);

        var store = new FilePreferenceStore(PrefsPath, _problems.Add);
        Assert.Equal(PreferenceOpening.Newer, store.Opening);
        // The file holds level 3, but none of it is used, so the default 0 comes back.
        Assert.Equal(0, store.GetInt("level"));

        store.SetInt("level", 9);
        store.SetString("name", "Leo");
        store.Save();

        // The change lives on in memory for this session while the file keeps its text. Writing it
        // in the older format would lose data such as profiles.
        Assert.Equal(9, store.GetInt("level"));
        Assert.Equal(Saved, File.ReadAllText(PrefsPath));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        Assert.Equal(2, _problems.Count); // not read, then not written: each said once
        Assert.Contains("newer", _problems[0]);
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_the_file_is_never_opened_and_is_set_aside()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", PrefsPath))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opening a pipe for reading blocks until something opens it for writing. The store is
        // therefore built on another task with a 10 s limit, so a regression fails the test
        // instead of hanging it.
        var opening = Task.Run(() => new FilePreferenceStore(PrefsPath, _problems.Add));
        if (await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))) != opening)
        {
            // Let the blocked open go so that the test run can end, then fail.
            using (var writer = new FileStream(PrefsPath, FileMode.Open, FileAccess.Write))
            {
                writer.Write("{}"u8);
            }

            Assert.Fail("opening the store waited on the named pipe");
        }

        var store = await opening;
        Assert.Equal(PreferenceOpening.SetAside, store.Opening);
        Assert.Contains("not a regular file", Assert.Single(_problems));
        // With the pipe out of the way, the path can take an ordinary file again.
        store.SetInt("level", 2);
        Assert.Equal(2, new FilePreferenceStore(PrefsPath).GetInt("level"));
    }

    [Fact]
    public void A_failed_write_is_reported_kept_in_memory_and_written_by_a_later_Save()
    {
        // A file stands where the store needs a folder, so the write fails on each platform
        // without relying on permissions.
        var blocker = _folder.File("data");
        File.WriteAllText(blocker, "a file where the folder should be");
        var path = Path.Combine(blocker, "prefs.json");
        var store = new FilePreferenceStore(path, _problems.Add);

        store.SetInt("stars", 5);

        Assert.Contains("could not write", Assert.Single(_problems));
        Assert.Equal(5, store.GetInt("stars"));

        File.Delete(blocker);
        // No value changes between the failure and this call, so Save must remember that the
        // earlier change is still unwritten. The single report at the end shows the retry
        // succeeded quietly.
        store.Save();
        Assert.Equal(5, new FilePreferenceStore(path).GetInt("stars"));
        Assert.Single(_problems);
    }

    [Fact]
    public void Temporary_files_of_dead_writers_are_removed_and_live_ones_kept()
    {
        // The name carries the writer's process id and then a number. int.MaxValue stands for a
        // process that is not running, while the other name uses this test's own id and so belongs
        // to a live one.
        var dead = PrefsPath + ".tmp-" + int.MaxValue + "-1";
        var live = PrefsPath + ".tmp-" + Environment.ProcessId + "-999999";
        File.WriteAllText(dead, "half a write");
        File.WriteAllText(live, "a write in progress");

        // Cleaning up happens in the constructor; no value is set or saved.
        _ = new FilePreferenceStore(PrefsPath, _problems.Add);

        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(live));
        Assert.Empty(_problems);
    }
}
