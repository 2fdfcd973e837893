/*
 * Checks how a Label reads tags, measures, shrinks and overflows, and how a Typewriter reveals it.
 * The constructor shows one element, A, of 200 by 30 with both components, and the tests work on
 * that label.
 */
using Vornale.Engine.UI;
using Vornale.Engine.UI.Text;

namespace Vornale.Engine.Tests.UI;

public sealed class TextTests : InterfaceTest
{
    private readonly Label label;

    public TextTests()
    {
        Show(
            "- { name: A, components: { UIRect: { size: [200, 30] }, Label: , Typewriter: { charactersPerSecond: 10 } } }"
        );
        label = Find<Label>("A");
    }

    /// <summary>
    /// A sprite counts as one character, U+FFFC, in the plain text. Closing tags without an opener
    /// are dropped, while a tag that is unknown or has an unreadable value stays as text.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><br><color=#FF0000>b</color><size=80pt>c</size>", "a\nbc")]
    [InlineData("<sprite name=\"star\" Color=#A15D0B> 2", "\uFFFC 2")]
    [InlineData("1 < 2 <b>> 0</color></b></b>", "1 < 2 > 0")]
    [InlineData("<wave><size=big><color=x><sprite name=><", "<wave><size=big><color=x><sprite name=><")]
    public void Known_tags_are_read_and_others_shown(string text, string plain)
    {
        label.Text = text;
        Assert.Equal(plain, label.PlainText);
    }

    [Fact]
    public void Preferred_sizes_follow_tags_and_wrapping()
    {
        const float line = 22 * 1.2f;
        var width = label.PreferredWidthOf("wool wool");

        Assert.Equal(2 * width, label.PreferredWidthOf("<size=200%>wool wool"), 0.01f);
        Assert.True(label.PreferredWidthOf("<b>wool wool") > width);
        // The trailing space does not wrap, though the width fits the two words exactly.
        Assert.Equal(line, label.PreferredHeightOf("wool wool ", width), 0.01f);
        Assert.Equal(2 * line, label.PreferredHeightOf("wool wool", width - 1), 0.01f);
        // "a" and the empty line count one line each, and "b" at 44, twice the usual 22, counts
        // two.
        Assert.Equal(4 * line, label.PreferredHeightOf("a<br><br><size=44>b", 1000), 0.01f);
    }

    [Fact]
    public void Text_shrinks_before_it_overflows()
    {
        label.Text = "Configurações avançadas";
        Assert.True(label.PreferredWidth > 200);
        // The text is wider than the element's 200 at its preferred size, so it fits only by
        // shrinking; forty wide letters no longer can.
        Assert.False(label.Overflows);

        label.Text = new string('W', 40);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void The_typewriter_finishes_once_by_writing_or_skipping_but_not_by_stopping()
    {
        var writer = Find<Typewriter>("A");
        var finished = 0;
        writer.Finished += () => finished++;

        writer.Write("<color=#FF0000><b>Hello</b></color>");
        RunSeconds(0.25f);
        // At 10 characters a second, 0.25 s is worth 2.5 characters and shows 3; tags take no
        // time.
        Assert.Equal((3, 0), (label.VisibleCharacters, finished));
        RunSeconds(0.25f);
        // All five letters are out after 0.5 s, so this Skip must not raise Finished again.
        writer.Skip();
        Assert.Equal((false, 1), (writer.IsWriting, finished));

        writer.Write("Again");
        writer.Skip();
        Assert.Equal((int.MaxValue, 2), (label.VisibleCharacters, finished));

        writer.Write("Never");
        writer.Stop();
        RunSeconds(1);
        Assert.Equal((0, 2), (label.VisibleCharacters, finished));
    }
}
