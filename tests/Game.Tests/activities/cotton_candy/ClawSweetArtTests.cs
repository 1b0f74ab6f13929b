using System.Globalization;
using System.Xml.Linq;
using Engine;

namespace Game.Tests.activities.cotton_candy;

/// <summary>The sweets in the claw machine: a shine line drawn on a sweet follows its round outline, so it never reads as a frown.</summary>
public class ClawSweetArtTests
{
    /// <summary>The white open curves of a drawing (a move and one quadratic curve), as start, control and end points.</summary>
    private static List<(Vector2 from, Vector2 control, Vector2 to)> ShineCurves(XDocument svg) =>
        svg.Descendants().Where(e => e.Name.LocalName == "path"
                && (string?)e.Attribute("stroke") == "#FFFFFF" && (string?)e.Attribute("fill") == "none")
            .Select(e => ((string)e.Attribute("d")!).Split(new[] { ' ', ',', 'M', 'Q' }, StringSplitOptions.RemoveEmptyEntries))
            .Where(n => n.Length == 6)
            .Select(n => n.Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray())
            .Select(n => (new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), new Vector2(n[4], n[5])))
            .ToList();

    [Theory]
    [InlineData("claw_machine/candy_wrapped", 1)]
    [InlineData("claw_machine/candy_swirl", 0)]   // its swirl is a spiral, not a shine line
    [InlineData("claw_machine/candy_heart", 0)]
    public void A_shine_line_bends_like_the_outline_it_runs_along(string art, int curves)
    {
        var svg = XDocument.Load(Assets.SvgPath(art));
        var box = ((string)svg.Root!.Attribute("viewBox")!).Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var middle = new Vector2(box[0] + box[2] / 2, box[1] + box[3] / 2);   // the drawing is centred on its pivot
        var shines = ShineCurves(svg);
        Assert.Equal(curves, shines.Count);
        foreach (var (from, control, to) in shines)
        {
            // The curve's middle lies farther out from the sweet's middle than its chord's: it bulges outwards, as the outline does.
            var curveMiddle = 0.25f * from + 0.5f * control + 0.25f * to;
            var chordMiddle = 0.5f * (from + to);
            Assert.True(Vector2.Distance(curveMiddle, middle) > Vector2.Distance(chordMiddle, middle) + 1,
                $"{art}: the shine from {from} to {to} bends in towards the middle");
        }
    }
}
