/*
 * Checks that a TextLabel gives the same text through Text and Chars, whether it was set as a
 * string or as characters. The other two tests check that a copied label does not share its
 * characters and that repeated SetText calls allocate nothing.
 */
using Engine;

namespace Engine.Tests.Screen;

public class TextLabelTests
{
    [Fact]
    public void Text_set_from_characters_reads_back_as_the_same_text_either_way()
    {
        _ = new World();
        var label = new SceneObject("Score").AddComponent<TextLabel>();
        label.Text = "Score: 1";
        label.SetText("Score: 12");
        Assert.Equal("Score: 12", label.Chars.ToString());
        Assert.Equal("Score: 12", label.Text);
        label.SetText("7");
        Assert.Equal("7", label.Text);
        label.Text = "a longer text than before";
        // The source is a slice of the label's own characters, so SetText must cope with reading
        // from what it is overwriting.
        label.SetText(label.Chars[..8]);
        Assert.Equal("a longer", label.Text);
        label.SetText("");
        Assert.True(label.Chars.IsEmpty);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_copied_label_keeps_its_own_characters()
    {
        _ = new World();
        var label = new SceneObject("Counter").AddComponent<TextLabel>();
        label.SetText("10");
        var copy = EngineObject.Copy(label.Owner)!.GetComponent<TextLabel>()!;
        // Same length as "10", so a shared buffer would show "99" in the first label too.
        copy.SetText("99");
        Assert.Equal("10", label.Text);
        Assert.Equal("99", copy.Text);
    }

    [Fact]
    public void A_counter_written_into_the_label_makes_no_strings()
    {
        _ = new World();
        var label = new SceneObject("Clock").AddComponent<TextLabel>();
        Span<char> text = stackalloc char[16];
        // Done before measuring, so a first allocation is not counted; growing from one digit to
        // four must then cost nothing.
        label.SetText("0");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2000; i++)
        {
            i.TryFormat(text, out int written);
            label.SetText(text[..written]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1999", label.Chars.ToString());
    }
}
