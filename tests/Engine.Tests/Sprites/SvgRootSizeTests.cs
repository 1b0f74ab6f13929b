/*
 * Checks how SvgRootSize finds the size of a drawing from the text of its root element. Inline
 * samples cover the accepted forms and the unreadable ones, and the last test compares its result
 * for every svg file under Assets.Root with that of FromXml, a plain XML reader.
 */
using System.Globalization;
using System.Xml;

namespace Engine.Tests.Sprites;

public class SvgRootSizeTests
{
    /// <summary>
    /// The size is the third and fourth number of the view box, so "0 0 360 240" gives 360 by 240.
    /// A view box with three numbers is passed over for width and height.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 360 240\"><rect/></svg>", 360f, 240f)]
    [InlineData("<?xml version=\"1.0\"?>\n<!-- a <svg viewBox=\"0 0 1 1\"> in a comment -->\n<svg viewBox='0,0,64,32'/>", 64f, 32f)]
    [InlineData("<!DOCTYPE svg>\n<svg width=\"120px\" height=\"80\"></svg>", 120f, 80f)]
    [InlineData("<svg data-width=\"5\" width=\"20\" height=\"10\" viewBox=\"0 0 200\"/>", 20f, 10f)]   // a broken view box falls back
    [InlineData("<svg:svg xmlns:svg=\"http://www.w3.org/2000/svg\"\n     viewBox = \"0 0 48 48\">", 48f, 48f)]
    public void The_size_is_the_root_elements_view_box_else_its_width_and_height(string text, float width, float height)
        => Assert.Equal(new Vector2(width, height), SvgRootSize.Parse(text));

    /// <summary>
    /// Percentages and words are not sizes, and the answer is null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a drawing")]
    [InlineData("<svg>")]
    [InlineData("<svg width=\"100%\" height=\"100%\">")]
    [InlineData("<svg viewBox=\"0 0 ten 10\"")]
    public void Without_a_readable_size_there_is_none(string text) => Assert.Null(SvgRootSize.Parse(text));

    [Fact]
    public void Every_drawing_of_the_game_reads_as_an_xml_reader_reads_it()
    {
        var files = Directory.GetFiles(Assets.Root, "*.svg", SearchOption.AllDirectories);
        // Without this, an empty folder would let the loop pass with nothing compared.
        Assert.NotEmpty(files);
        foreach (var file in files) Assert.True(FromXml(file) == SvgRootSize.Read(file), file);
    }

    private static Vector2? FromXml(string file)
    {
        // A DOCTYPE is skipped instead of raising an error, and nothing outside the file is
        // loaded.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            // LocalName leaves out a prefix, so svg:svg matches as well.
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg") continue;
            var box = reader.GetAttribute("viewBox")?.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
            if (box is { Length: 4 }) return new Vector2(float.Parse(box[2], CultureInfo.InvariantCulture), float.Parse(box[3], CultureInfo.InvariantCulture));
            // A drawing with neither a four-part view box nor both attributes throws here and
            // fails the test.
            return new Vector2(float.Parse(reader.GetAttribute("width")!.Replace("px", ""), CultureInfo.InvariantCulture), float.Parse(reader.GetAttribute("height")!.Replace("px", ""), CultureInfo.InvariantCulture));
        }
        return null;
    }
}
