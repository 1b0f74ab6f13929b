/*
 * Runs one set of typed key rules against two preference stores, a memory double and a store that
 * keeps its entries in prefs.json in a temporary folder. Each theory takes a kind from Stores and
 * builds its store through Open. Where a result must also survive on disk, the checks go to
 * AssertSameAfterReopen, which runs them on the live store and, for the file kind, again on a
 * second store opened on the same path. The last test looks only at what the memory double adds
 * for inspection.
 */
using Engine.Platform;
using Engine.Testing.Fakes;

namespace Engine.Tests.Platform;

/// <summary>The typed key rules, which the file store and the memory double must share.</summary>
public sealed class PreferenceStoreSemanticsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holds_one_type_and_other_types_read_as_their_default(string kind)
    {
        var store = Open(kind);
        store.SetInt("level", 3);

        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(-1f, store.GetFloat("level", -1f));
        Assert.Equal("none", store.GetString("level", "none"));
        Assert.True(store.HasKey("level"));

        // Writing another type replaces the entry: the int 3 is gone, so GetInt falls back to the
        // 7 passed in.
        store.SetString("level", "three");
        Assert.Equal(7, store.GetInt("level", 7));
        Assert.Equal("three", store.GetString("level"));

        store.SetFloat("level", 2.5f);
        Assert.Equal("", store.GetString("level"));
        Assert.Equal(2.5f, store.GetFloat("level"));

        // This read stays out of the shared check: Open fails the test on any reported problem,
        // and the reopened file store reports it.
        Assert.Equal(0, store.GetInt("level"));
        // Read back from the file, a fractional value asked for as an int is told (see the file store's tests).
        AssertSameAfterReopen(kind, store, s => Assert.Equal(2.5f, s.GetFloat("level")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_keys_give_the_default_and_deletes_remove_keys(string kind)
    {
        var store = Open(kind);
        Assert.False(store.HasKey("volume"));
        Assert.Equal(42, store.GetInt("volume", 42));
        Assert.Equal(0, store.GetInt("volume"));
        Assert.Equal(0f, store.GetFloat("volume"));
        Assert.Equal("", store.GetString("volume"));

        store.SetFloat("volume", 0.8f);
        store.SetString("name", "Mia");
        store.SetInt("stars", 5);
        store.DeleteKey("volume");
        // Deleting a key that does not exist must pass quietly.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("volume"));
        Assert.True(store.HasKey("name"));

        AssertSameAfterReopen(kind, store, s =>
        {
            Assert.False(s.HasKey("volume"));
            Assert.Equal("Mia", s.GetString("name"));
        });

        store.DeleteAll();
        Assert.False(store.HasKey("name"));
        Assert.False(store.HasKey("stars"));
        AssertSameAfterReopen(kind, store, s => Assert.False(s.HasKey("stars")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_lone_surrogate_is_stored_as_the_replacement_character(string kind)
    {
        var store = Open(kind);
        // U+D800 is the first half of a pair and is followed by a plain "a", so it has no partner;
        // D83C DF53 is a whole pair and must come through unchanged.
        store.SetString("name", "Mi\uD800a \uD83C\uDF53");

        // The live store already gives the replaced text, so both kinds agree before any file is
        // read.
        Assert.Equal("Mi\uFFFDa \uD83C\uDF53", store.GetString("name"));
        AssertSameAfterReopen(kind, store, s => Assert.Equal("Mi\uFFFDa \uD83C\uDF53", s.GetString("name")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Null_keys_and_values_are_refused(string kind)
    {
        var store = Open(kind);
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.HasKey(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetString("name", null!));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_batch_of_changes_is_made_in_order_and_kept_as_a_whole(string kind)
    {
        var store = Open(kind);
        store.SetInt("coins", 100);
        store.SetString("hat", "red");
        // Traced in order: coins goes from 100 to 60, bear becomes the int 1 and then the string
        // "open", and hat disappears.
        store.Apply(new PreferenceChanges()
            .SetInt("coins", 60)
            .SetInt("bear", 1)
            .SetFloat("volume", 0.5f)
            .SetString("bear", "open")   // a later change of a key wins
            .DeleteKey("hat")
            .DeleteKey("never-set"));

        AssertSameAfterReopen(kind, store, s =>
        {
            Assert.Equal(60, s.GetInt("coins"));
            Assert.Equal("open", s.GetString("bear"));
            Assert.Equal(0.5f, s.GetFloat("volume"));
            Assert.False(s.HasKey("hat"));
            Assert.False(s.HasKey("never-set"));
        });
        // A null is refused while the batch is being built, before any store sees it.
        Assert.Throws<ArgumentNullException>(() => new PreferenceChanges().SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => new PreferenceChanges().SetString("name", null!));
    }

    [Fact]
    public void The_memory_double_shows_every_entry_with_its_type_and_counts_saves()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("stars", 5);
        store.SetFloat("volume", 0.25f);
        store.SetString("sweet", "candy");
        store.Save();

        // Values are compared as boxed objects, so 5 must come back as an int and 0.25f as a
        // float.
        Assert.Equal(new Dictionary<string, object> { ["stars"] = 5, ["volume"] = 0.25f, ["sweet"] = "candy" }, store.Snapshot());
        // The keys are sorted first, so the test does not depend on the order in which the store
        // lists them.
        Assert.Equal(["stars", "sweet", "volume"], store.Keys.Order());
        Assert.Equal(1, store.SaveCount);
    }

    /// <summary>
    /// Every call makes a new store. A memory store starts empty, while a file store reads what
    /// earlier calls left at the shared path; any problem it reports fails the test.
    /// </summary>
    private IPreferenceStore Open(string kind) => kind == "memory"
        ? new MemoryPreferenceStore()
        : new FilePreferenceStore(_folder.File("prefs.json"), p => Assert.Fail("unexpected problem: " + p));

    private void AssertSameAfterReopen(string kind, IPreferenceStore store, Action<IPreferenceStore> check)
    {
        check(store);
        // A new memory store would hold nothing, so only the file kind is opened again. No caller
        // saves first, which means the file store must have its changes on disk without a call to
        // Save.
        if (kind == "file")
        {
            check(Open(kind));
        }
    }
}
