/*
 * Lays out and paints the catalogue's dialogue lines in a single speech bubble, once for each
 * available language, and collects those that overflow or run past three lines. The bubble is
 * reused, so text, size and layout are set anew for each text. Misfits are gathered in a list and
 * asserted at the end, so one failing run names them all.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Harvesting.Extra;
using QuendoMobile.UI.DialogueSystem;
using SkiaSharp;
using Vornale.Engine.Localization;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Painting;

namespace QuendoMobile.Tests.UI.DialogueSystem;

public sealed class DialogueFitTests : EngineTest
{
    private const int MostLines = 3;

    /// <summary>Each line as a bubble shows it, with every tool name that may stand for its "%".</summary>
    [Fact]
    public void Every_line_of_every_dialogue_fits_its_bubble_in_three_lines_in_every_language()
    {
        UseGameContent();
        Screen.Size = new(960, 540);
        var bubble = Spawn(
                """
                components: { NpcUniqueIdHolder: people/odile }
                children: [{ name: Bubble, template: people/bubble }]
                """
            )
            .GetComponentInChildren<DialogueUI>()!;
        var label = bubble.GetComponentInChildren<Label>(includeInactive: true)!;
        // Maps a dialogue to the tool names its requester may put in. ToDictionary throws on a
        // repeated key, so two requesters must not share a dialogue.
        var names = AssetCatalog
            .All<ObjectTemplate>()
            .SelectMany(template => template.Prototype.GetComponentsInChildren<DialogueRequestMissingTool>(true))
            .ToDictionary(speech => speech.Requester.Dialogue!, speech => speech.ToolTexts.Select(tool => tool.Text));
        List<string> misfits = [];
        using var picture = new SKBitmap(960, 540);
        using var canvas = new SKCanvas(picture);

        foreach (var locale in Locales.Available)
        {
            Locales.Selected = locale;
            foreach (var dialogue in AssetCatalog.All<DialogueData>())
            {
                foreach (var (index, line) in dialogue.SpeechLines.Index())
                {
                    var raw = dialogue.FormattedSpeech(line.LocalizedText.Text);
                    // A dialogue with tools gives one text per tool, with '%' replaced; any other
                    // is checked as it stands.
                    IEnumerable<string> shown = names.TryGetValue(dialogue, out var tools)
                        ? tools.Select(tool => raw.Replace("%", tool.Text))
                        : [raw];
                    foreach (var text in shown)
                    {
                        // The order matters: the size is worked out from this text, the layout
                        // from that size, and Overflows is read after painting.
                        label.Text = text;
                        label.Rect.Size = bubble.SizeFor(text, line.Icon is not null);
                        label.Rect.RebuildLayout();
                        DrawList.PaintAll(canvas);
                        // Wrapped height over the height of a single line, taken from 'Hg' at a
                        // width far too large to wrap: 60 over 20 would give 3 lines. Rounding
                        // absorbs small differences between the two measurements.
                        var lines = MathF.Round(
                            label.PreferredHeight(label.Rect.Width) / label.PreferredHeightOf("Hg", 1e4f)
                        );
                        if (label.Overflows || lines > MostLines)
                            misfits.Add($"{dialogue.Key}[{index}] in {locale.Code}: {lines} lines of '{text}'");
                    }
                }
            }
        }

        Assert.Empty(misfits);
        // Without this an empty catalogue would pass, as no line would have been looked at.
        Assert.NotEmpty(AssetCatalog.All<DialogueData>());
    }
}
