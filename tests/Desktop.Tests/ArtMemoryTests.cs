using System.Collections.Concurrent;
using Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>How the renderer keeps the memory of its art down: few pictures made at once, spent sizes let go, lean fonts.</summary>
public class ArtMemoryTests
{
    [Fact]
    public void The_art_workers_make_every_picture_once_with_no_more_than_their_number_at_once()
    {
        const int Pictures = 300, Max = 3;
        int inFlight = 0, most = 0;
        var made = new ConcurrentDictionary<TextureEntry, int>();
        using var allMade = new CountdownEvent(Pictures);
        var workers = new ArtWorkers(Max, e =>
        {
            int now = Interlocked.Increment(ref inFlight);
            int seen;
            while ((seen = Volatile.Read(ref most)) < now && Interlocked.CompareExchange(ref most, now, seen) != seen) { }
            Thread.SpinWait(2000);
            made.AddOrUpdate(e, 1, (_, n) => n + 1);
            Interlocked.Decrement(ref inFlight);
            allMade.Signal();
        });
        // Added from several threads, and in bursts with pauses, so workers run dry and start again meanwhile.
        var entries = Enumerable.Range(0, Pictures).Select(_ => new TextureEntry()).ToArray();
        Parallel.For(0, 4, t =>
        {
            for (int i = t; i < Pictures; i += 4)
            {
                workers.Add(entries[i]);
                if (i % 25 == 0) Thread.Sleep(2);
            }
        });
        Assert.True(allMade.Wait(TimeSpan.FromSeconds(20)), $"{allMade.CurrentCount} pictures never made");
        Assert.All(entries, e => Assert.Equal(1, made[e]));
        Assert.InRange(most, 1, Max);
    }

    public static TheoryData<string, bool> Sizes => new()
    {
        // other size of the same drawing: ready?, drawn after this one?, same repeat mode? -> this one is spent
        { "ready, drawn later", true },
        { "ready, drawn earlier", false },
        { "not ready yet, drawn later", false },
        { "ready, drawn later, but tiled", false },
        { "no other size", false },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_size_is_spent_when_a_later_drawn_size_of_the_same_drawing_is_ready(string other, bool spent)
    {
        var art = new TextureStore(new Desktop.Art.ArtSource(null)).Handle(new Sprite("ui/panel"));
        var small = new TextureEntry { Art = art, Width = 320, Height = 224, Ready = true, LastUsed = 100 };
        art.Sizes[(320, 224, false)] = small;
        if (other != "no other size")
        {
            bool tiled = other.EndsWith("tiled", StringComparison.Ordinal);
            var big = new TextureEntry
            {
                Art = art, Width = 640, Height = 448, Repeat = tiled,
                Ready = !other.StartsWith("not ready", StringComparison.Ordinal),
                LastUsed = other.Contains("earlier", StringComparison.Ordinal) ? 50 : 150,
            };
            art.Sizes[(640, 448, tiled)] = big;
        }
        Assert.Equal(spent, TextureStore.Superseded(small));
    }

    [Fact]
    public void A_drawing_that_keeps_growing_lets_its_longest_undrawn_size_go_instead_of_growing_its_room()
    {
        var store = new TextureStore(new Desktop.Art.ArtSource(null));
        var art = store.Handle(new Sprite("cotton_candy/floss"));
        int room = art.Sizes.Capacity;
        // Every size it has room for is ready and was drawn, each a frame after the one before.
        for (int i = 0; i < room; i++)
        {
            store.BeginFrame();
            art.Sizes[(32 + 32 * i, 32 + 32 * i, false)] = new TextureEntry { Art = art, Width = 32 + 32 * i, Height = 32 + 32 * i, Ready = true, LastUsed = store.Frame };
        }
        for (int i = 0; i < TextureStore.FramesBetweenSizes; i++) store.BeginFrame();

        // A size far larger than any: asked for, and the smallest, drawn longest ago, made way for it.
        store.TryPick(art, 2048, 2048, false, out _);
        Assert.Equal(room, art.Sizes.Capacity);
        Assert.Equal(room, art.Sizes.Count);
        Assert.DoesNotContain((32, 32, false), art.Sizes.Keys);
        Assert.Contains((2048, 2048, false), art.Sizes.Keys);
        Assert.Contains((32 * room, 32 * room, false), art.Sizes.Keys);
    }

    [Fact]
    public void A_size_passed_on_the_way_is_made_only_from_the_art_cache_until_the_drawing_settles_at_it()
    {
        using var tmp = new TempDir();
        var store = new TextureStore(new Desktop.Art.ArtSource(new Desktop.Art.TextureDiskCache(tmp.Path), Fixtures.Resolve));
        var art = store.Handle(new Sprite("panel"));
        store.BeginFrame();
        art.Sizes[(64, 64, false)] = new TextureEntry { Art = art, Width = 64, Height = 64, Ready = true, LastUsed = store.Frame };
        for (int i = 0; i < TextureStore.FramesBetweenSizes; i++) store.BeginFrame();

        // Growing through 256 x 256 with the small size standing in: the cache has no such picture, so none is drawn.
        Assert.True(store.TryPick(art, 256, 256, false, out _));
        store.LoadNow(new());
        Assert.True(art.Sizes[(256, 256, false)].PassedBy);
        Assert.Equal(0, store.Art.Rendered);

        // Still asked for a moment later: not yet. Once it has stayed there a while, it is drawn.
        for (int i = 0; i < TextureStore.FramesBetweenSizes; i++) store.BeginFrame();
        store.TryPick(art, 256, 256, false, out _);
        Assert.False(art.Sizes[(256, 256, false)].Pending);
        for (int i = 0; i < TextureStore.SettleFrames; i++) store.BeginFrame();
        store.TryPick(art, 256, 256, false, out _);
        Assert.True(SpinWait.SpinUntil(() => store.Art.Rendered == 1, TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void Fonts_hold_printable_ascii_and_take_other_letters_as_texts_need_them()
    {
        using var fonts = new FontCache(null);
        Assert.Equal(Enumerable.Range(32, 95), fonts.Letters.OrderBy(c => c));
        fonts.Require("Play again!");
        Assert.Equal(95, fonts.Letters.Count);
        fonts.Require("Crème brûlée ★");
        Assert.Superset(new HashSet<int> { 'è', 'û', 'é', '★' }, fonts.Letters.ToHashSet());
        Assert.Equal(99, fonts.Letters.Count);
        // A label's characters, as the window hands them over (no string made), are read the same way.
        fonts.Require("Çà et là 🍬".AsSpan());
        Assert.Superset(new HashSet<int> { 'Ç', 'à', 0x1F36C }, fonts.Letters.ToHashSet());
    }
}
