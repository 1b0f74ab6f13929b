/*
 * Checks the plain arithmetic behind drawing, none of which needs a window: partial picture fills,
 * text wrapping and placing, packing pictures into an atlas page, and the choice of font files.
 * Each test class stands alone and keeps no state between tests. The fill tests send each fan of
 * points through one helper that reduces it to an area and a bounding box, then compare those
 * within a small tolerance. The wrapping tests swap the font for a measure of ten pixels a
 * character, so the expected line breaks can be worked out by hand.
 */
using Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>
/// The picture is the unit square with y pointing up, so areas are fractions of the whole and
/// origin 0 of a vertical fill is the bottom edge.
/// </summary>
public class FillGeometryTests
{
    /// <summary>Area of a fan (first point the centre), and its bounds.</summary>
    private static (float area, Vector2 min, Vector2 max) Measure(List<Vector2> fan)
    {
        float area = 0;
        // Joins the centre to each neighbouring pair of rim points, n - 2 triangles for n points.
        // The last point is not joined back to the first rim point, so a fan that goes all the way
        // round its centre must repeat that point to reach its full area.
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            // Half the cross product is the triangle's area. Taking it without its sign lets
            // clockwise and anticlockwise fans measure alike.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        // Min and Max throw on an empty list, so a fill that shows nothing must not be measured
        // here.
        var min = new Vector2(fan.Min(p => p.X), fan.Min(p => p.Y));
        var max = new Vector2(fan.Max(p => p.X), fan.Max(p => p.Y));
        return (area, min, max);
    }

    /// <summary>
    /// Area and bounds are both needed: half of a Radial90 fill already touches all four sides, so
    /// its bounds are those of a full picture and the area of 0.5 tells them apart. For Radial360
    /// from origin 2, the top, half a turn clockwise is the right half, x from 0.5 to 1.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, float, float, float, float, float> Cases => new()
    {
        // method, origin, clockwise, amount, area, minX, minY, maxX, maxY
        { FillMethod.Horizontal, 0, true, 0.3f, 0.3f, 0, 0, 0.3f, 1 },
        { FillMethod.Horizontal, 1, true, 0.3f, 0.3f, 0.7f, 0, 1, 1 },
        { FillMethod.Vertical, 0, true, 0.25f, 0.25f, 0, 0, 1, 0.25f },
        { FillMethod.Vertical, 1, true, 0.25f, 0.25f, 0, 0.75f, 1, 1 },
        // From the bottom, a quarter turn clockwise sweeps to the left: the bottom-left quarter.
        { FillMethod.Radial360, 0, true, 0.25f, 0.25f, 0, 0, 0.5f, 0.5f },
        { FillMethod.Radial360, 0, false, 0.25f, 0.25f, 0.5f, 0, 1, 0.5f },
        { FillMethod.Radial360, 2, true, 0.5f, 0.5f, 0.5f, 0, 1, 1 },
        { FillMethod.Radial360, 1, true, 0.75f, 0.75f, 0, 0, 1, 1 },
        { FillMethod.Radial360, 3, false, 1f, 1f, 0, 0, 1, 1 },
        // Radial 90 from the bottom-left corner, clockwise from straight up: half is the upper-left triangle.
        { FillMethod.Radial90, 0, true, 0.5f, 0.5f, 0, 0, 1, 1 },
        { FillMethod.Radial90, 2, true, 1f, 1f, 0, 0, 1, 1 },
        // Radial 180 about the bottom edge's middle, clockwise from the left: half is the left half.
        { FillMethod.Radial180, 0, true, 0.5f, 0.5f, 0, 0, 0.5f, 1 },
        { FillMethod.Radial180, 1, false, 0.5f, 0.5f, 0, 0, 1, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Covers_the_right_part_of_the_picture(FillMethod method, int origin, bool clockwise, float amount, float area, float minX, float minY, float maxX, float maxY)
    {
        var fan = FillGeometry.Fan(method, origin, clockwise, amount);
        var (a, min, max) = Measure(fan);
        Assert.Equal(area, a, 3);
        // Rim points are computed in floats, so the corners are compared by distance rather than
        // for exact equality.
        Assert.Equal(new Vector2(minX, minY), min, new Tolerance());
        Assert.Equal(new Vector2(maxX, maxY), max, new Tolerance());
    }

    [Fact]
    public void Radial_area_grows_steadily_with_the_amount()
    {
        // Starting from zero makes the first step, an amount of 0.05, prove that even a small fill
        // has some area.
        float last = 0;
        for (int step = 1; step <= 20; step++)
        {
            float amount = step / 20f;
            var (a, _, _) = Measure(FillGeometry.Fan(FillMethod.Radial360, 2, true, amount));
            Assert.True(a > last, $"area {a} at {amount} is not above {last}");
            Assert.All(FillGeometry.Fan(FillMethod.Radial360, 2, true, amount), p => Assert.InRange(p.X, 0, 1));
            last = a;
        }
        // The last step is 20 / 20, so the area left over from the loop is that of the full
        // picture.
        Assert.Equal(1f, last, 3);
    }

    /// <summary>
    /// Zero and negative amounts give no points at all, rather than a flat fan with no area.
    /// </summary>
    [Fact]
    public void Nothing_shows_at_zero()
    {
        Assert.Empty(FillGeometry.Fan(FillMethod.Radial360, 0, true, 0));
        Assert.Empty(FillGeometry.Fan(FillMethod.Horizontal, 0, true, -1));
    }

    private sealed class Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Points that count as equal must share a hash code, and nearness cannot be hashed, so one
        /// value serves for all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

public class TextLayoutTests
{
    /// <summary>
    /// Stands in for a font: a width of 75 holds seven characters, so "aaa bbb" at 70 fits and "aaa
    /// bbb ccc" at 110 does not.
    /// </summary>
    private static float TenPerChar(ReadOnlySpan<char> s) => s.Length * 10;

    /// <summary>
    /// A width of 0 turns wrapping off, a carriage return with its line feed is one break, a break
    /// at the very end leaves an empty last line, and a word wider than the line stays whole on a
    /// line of its own.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 0, new[] { "aaa bbb ccc" })]
    [InlineData("aaa\nbbb", 1000, new[] { "aaa", "bbb" })]
    [InlineData("aaa\r\nbbb\n", 1000, new[] { "aaa", "bbb", "" })]
    [InlineData("supercalifragilistic word", 50, new[] { "supercalifragilistic", "word" })]
    [InlineData("aaa  bbb", 45, new[] { "aaa ", "bbb" })]                 // a line keeps the spaces inside it
    [InlineData("  aa bb ", 30, new[] { "aa", "bb " })]                   // but starts with none
    [InlineData("", 100, new[] { "" })]
    public void Wraps_at_spaces_to_the_width(string text, float width, string[] expected)
    {
        var lines = new List<(int Start, int Length)>();
        TextLayout.Wrap(text, width, TenPerChar, lines);
        // Wrap reports lines as ranges within the text, so they are cut out here for comparing.
        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)));
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, -100, -50)]
    [InlineData(TextAlign.MiddleCenter, -20, -22)]
    [InlineData(TextAlign.LowerRight, 60, 6)]
    public void Places_a_two_line_block_in_the_rectangle(TextAlign anchor, float firstX, float firstY)
    {
        // Lines of 40 and 20 px at 20 px (line height 24): the block is 44 px tall, in a 200 × 100 box.
        var origins = new Vector2[2];
        // Origins are measured from the middle of the box with y pointing down. For LowerRight the
        // first line starts at 100 - 40 = 60 across and 50 - 44 = 6 down; for MiddleCenter at -40
        // / 2 = -20 and -44 / 2 = -22.
        TextLayout.Place(new float[] { 40, 20 }, 20, new Vector2(200, 100), anchor, origins);
        Assert.Equal(firstX, origins[0].X, 3);
        Assert.Equal(firstY, origins[0].Y, 3);
        Assert.Equal(origins[0].Y + 24, origins[1].Y, 3);
    }
}

public class ShelfPackerTests
{
    [Fact]
    public void Packs_without_overlap_until_full()
    {
        var packer = new ShelfPacker(256);
        var placed = new List<(int x, int y, int w, int h)>();
        var sizes = new[] { (40, 30), (64, 64), (20, 50), (100, 10), (33, 33) };
        // Has no end of its own: it runs until the packer refuses a piece.
        for (int i = 0; ; i++)
        {
            var (w, h) = sizes[i % sizes.Length];
            if (!packer.TryPack(w, h, out int x, out int y)) break;
            Assert.InRange(x, 0, 256 - w);
            Assert.InRange(y, 0, 256 - h);
            // The comparisons are strict, so pieces may touch along an edge without counting as
            // overlapping.
            foreach (var p in placed)
                Assert.False(x < p.x + p.w && p.x < x + w && y < p.y + p.h && p.y < y + h, $"({x},{y},{w},{h}) overlaps {p}");
            placed.Add((x, y, w, h));
        }
        // One round of the five sizes covers 8,385 pixels, so passing half the page, 32,768, takes
        // at least twenty pieces.
        Assert.True(placed.Sum(p => p.w * p.h) > 256 * 256 / 2, "less than half of the page was used");
        Assert.False(packer.TryPack(300, 10, out _, out _));
        packer.Clear();
        // A piece as large as the page fits only if Clear forgot every earlier piece, and it also
        // shows that an exact fit is accepted.
        Assert.True(packer.TryPack(256, 256, out _, out _));
    }

    [Fact]
    public void Atlas_padding_repeats_the_edge_pixels()
    {
        // A 2 × 1 picture: red, blue. Padded by 2, every pixel left of the middle is red, right is blue.
        var image = new Desktop.Art.PixelImage(2, 1, new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 });
        var padded = AtlasPage.Pad(image, 2);
        // Two pixels are added on each side: 2 + 4 = 6 wide and 1 + 4 = 5 high, at four bytes a
        // pixel.
        Assert.Equal(6 * 5 * 4, padded.Length);
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 6; x++)
            {
                int i = (y * 6 + x) * 4;
                Assert.Equal(x < 3 ? 255 : 0, padded[i]);
                Assert.Equal(x < 3 ? 0 : 255, padded[i + 2]);
            }
    }
}

public class FontFileTests
{
    /// <summary>
    /// Without a Regular file the Medium one is taken, without a Bold one the SemiBold, and a
    /// single file serves as both faces. The order of the list does not decide.
    /// </summary>
    [Theory]
    [InlineData(new[] { "f/Fredoka-Bold.ttf", "f/Fredoka-Medium.ttf", "f/Fredoka-SemiBold.ttf" }, "f/Fredoka-Medium.ttf", "f/Fredoka-Bold.ttf")]
    [InlineData(new[] { "f/Fredoka-SemiBold.ttf", "f/Fredoka-Regular.ttf" }, "f/Fredoka-Regular.ttf", "f/Fredoka-SemiBold.ttf")]
    [InlineData(new[] { "f/Only.ttf" }, "f/Only.ttf", "f/Only.ttf")]
    public void Picks_a_regular_and_a_bold_face(string[] files, string regular, string bold)
        => Assert.Equal((regular, bold), FontCache.PickFiles(files));

    [Fact]
    public void No_files_means_the_built_in_font()
        => Assert.Equal((null, null), FontCache.PickFiles(Array.Empty<string>()));
}
