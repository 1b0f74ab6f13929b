using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _problems = [];

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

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

        var loaded = new FilePreferenceStore(PrefsPath).GetFloat("f", 99f);

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded));
    }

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
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.File("nested/deeper")).Select(Path.GetFileName));
    }

    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "not JSON", "{ this is not json"u8.ToArray() },
        { "empty", [] },
        { "zero-filled", new byte[512] },
        { "array at the top", "[1, 2, 3]"u8.ToArray() },
        { "entries not an object", "{\"format\":1,\"entries\":[]}"u8.ToArray() },
        { "cut short", Encoding.UTF8.GetBytes("{\"format\":1,\"entries\":{\"level\":{\"int\":3},\"name\":{\"str") },
        { "not UTF-8", [0xFF, 0xFE, 0x7B, 0x00, 0xC3] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_reported_and_the_store_starts_empty(string what, byte[] contents)
    {
        File.WriteAllBytes(PrefsPath, contents);

        var store = new FilePreferenceStore(PrefsPath, _problems.Add);

        var problem = Assert.Single(_problems);
        Assert.Contains("moved aside", problem);
        Assert.False(store.HasKey("level"), what);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("level", 4);
        _problems.Clear();
        Assert.Equal(4, new FilePreferenceStore(PrefsPath, _problems.Add).GetInt("level"));
        Assert.Empty(_problems);
    }

    [Fact]
    public void Entries_of_unknown_shape_are_skipped_and_named_while_the_rest_loads()
    {
        File.WriteAllText(PrefsPath, """
            {"format":1,"entries":{
              "level":{"int":3},
              "sound":{"bool":true},
              "big":{"int":12345678901},
              "two":{"int":1,"float":2},
              "name":{"string":"Mia"}}}
            """);

        var store = new FilePreferenceStore(PrefsPath, _problems.Add);

        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("Mia", store.GetString("name"));
        Assert.False(store.HasKey("sound"));
        var problem = Assert.Single(_problems);
        Assert.Contains("sound, big, two", problem);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_failed_write_is_reported_kept_in_memory_and_written_by_a_later_Save()
    {
        var blocker = _folder.File("data");
        File.WriteAllText(blocker, "a file where the folder should be");
        var path = Path.Combine(blocker, "prefs.json");
        var store = new FilePreferenceStore(path, _problems.Add);

        store.SetInt("stars", 5);

        Assert.Contains("could not write", Assert.Single(_problems));
        Assert.Equal(5, store.GetInt("stars"));

        File.Delete(blocker);
        store.Save();
        Assert.Equal(5, new FilePreferenceStore(path).GetInt("stars"));
        Assert.Single(_problems);
    }

    [Fact]
    public void Temporary_files_of_dead_writers_are_removed_and_live_ones_kept()
    {
        var dead = PrefsPath + ".tmp-" + int.MaxValue + "-1";
        var live = PrefsPath + ".tmp-" + Environment.ProcessId + "-999999";
        File.WriteAllText(dead, "half a write");
        File.WriteAllText(live, "a write in progress");

        _ = new FilePreferenceStore(PrefsPath, _problems.Add);

        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(live));
        Assert.Empty(_problems);
    }
}
