/*
 * Checks localized texts from content table to label, through a label spawned in a small scene.
 * One test follows the selected language and the release of a binding, one reads a text that does
 * not exist, and the theory feeds faulty tables or references to the content checker. Content has
 * to be added before the label that refers to it is spawned or checked.
 */
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;

namespace Vornale.Engine.Tests.Localization;

public sealed class LocalizationTests : EngineTest
{
    private const string Eggs = "texts: { eggs: { en: '{0} eggs', pt: '{0} ovos' } }";

    [Fact]
    public void Texts_follow_the_language_until_unbound()
    {
        AddContent("text/farm/pen.text.yaml", Eggs);
        var label = Spawn("components: { Label: farm/pen.eggs }").GetComponent<Label>()!;
        var eggs = label.Localized;
        List<string> reported = [];

        // Bind reports the current text at once and again on a change, hence two entries from one
        // switch. Disposing it ends the reports, so the later return to English adds none.
        using (eggs.Bind(reported.Add))
            Locales.Selected = Locales.Portuguese;
        Assert.Equal(("3 ovos", "{0} ovos"), (eggs.Format(3), label.Text));

        // A plain text written to the label cuts it loose from the language, so the switch below
        // must leave it alone.
        label.Text = "None";
        Locales.Selected = Locales.English;
        Assert.Equal(["{0} eggs", "{0} ovos"], reported);
        Assert.Equal("None", label.Text);
    }

    [Fact]
    public void A_missing_text_is_reported_and_reads_as_its_name()
    {
        Assert.Equal("", default(LocalizedString).Text);
        Assert.Equal("pen.wool", Spawn("components: { Label: pen.wool }").GetComponent<Label>()!.Localized.Text);
        ExpectError("pen.wool");
    }

    /// <summary>
    /// Assert.Single demands one report per case, so a mistake must not set off further ones. The
    /// table is stored as 'pen', which is why 'barn.eggs' finds no table. In the 'wool' case the
    /// label's own reference is sound, so tables are checked for keys that no label uses.
    /// </summary>
    [Theory]
    [InlineData(Eggs, "pen.wool", "a.template.yaml:1: text table 'pen' has no key 'wool'")]
    [InlineData(Eggs, "barn.eggs", "no text table 'text/barn.text.yaml'")]
    [InlineData(Eggs, "Eggs", "write table.key")]
    [InlineData("texts: { eggs: { en: Eggs } }", "pen.eggs", "no 'pt' translation")]
    [InlineData("texts: { eggs: { en: Eggs, pt: Ovos, de: Eier } }", "pen.eggs", "unknown language 'de'")]
    [InlineData("texts: { eggs: { en: Eggs, please, pt: Ovos } }", "pen.eggs", "quote a text that holds a comma")]
    [InlineData("texts: { eggs: { en: '{0} eggs', pt: Ovos } }", "pen.eggs", "other placeholders in 'pt'")]
    [InlineData("texts: { eggs: { en: '{0} eggs', pt: '{0 ovos' } }", "pen.eggs", "unmatched brace")]
    [InlineData("texts:\n  eggs: { en: Eggs, pt: Ovos }\n  wool: { en: Wool }", "pen.eggs", "pen.text.yaml:3: ")]
    [InlineData(
        "texts:\n  eggs:\n    en: Eggs\n    pt: <sprite name=\"ovo\">",
        "pen.eggs",
        ":4: there is no sprite 'ovo'"
    )]
    [InlineData(Eggs, "{ text: <sprite egg> }", "a.template.yaml:1: expected a sprite tag")]
    public void The_check_reports(string table, string reference, string mistake)
    {
        AddContent("text/pen.text.yaml", table);
        AddContent("a.template.yaml", $"components: {{ Label: {reference} }}");

        Assert.Contains(mistake, Assert.Single(ContentChecker.Run()).ToString());
    }
}
