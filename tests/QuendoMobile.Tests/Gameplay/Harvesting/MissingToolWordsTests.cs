/*
 * Plays short scripts of missed tools, waits, talks and gate changes, and checks which
 * missing-tool lines Quendo speaks. Each step is turned into a message or a call on the spawned
 * objects, and a frame runs before the next step. Started dialogue lines are recorded throughout,
 * then filtered by dialogue and compared in order. Cooldowns run on game time, so the waits in a
 * script decide what may be said again.
 */
using System.Text.RegularExpressions;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.InputSystem;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Harvesting;

/// <summary>
/// Quendo, with a bubble, his missing-tool words behind a gate that stands open, and another talk of his. The axe
/// waits five seconds between mentions, the pickaxe the default minute; each of his lines lasts about two and a half.
/// </summary>
public sealed class MissingToolWordsTests : SavingTest
{
    private const string Axe = "If only I had an axe…";
    private const string Pickaxe = "If only I had a pickaxe…";

    public MissingToolWordsTests() => UseGameContent();

    // Steps: a tool is missed ("+" joins the tools that one source would take), a number waits that many seconds, "talk" starts his other talk, "lock" and "unlock"
    // shut and open the gate of his words.
    [Theory]
    [InlineData("axe 3 axe", new[] { Axe })]
    [InlineData("axe 6 axe", new[] { Axe, Axe })]
    [InlineData("axe 3 pickaxe 3 axe 3 pickaxe", new[] { Axe, Pickaxe, Axe })]
    [InlineData("axe+pickaxe", new[] { Axe })]
    [InlineData("rod+pickaxe", new[] { Pickaxe })]
    [InlineData("talk axe", new string[0])]
    [InlineData("talk axe 3 axe", new[] { Axe })]
    [InlineData("lock axe unlock 3 axe", new string[0])]
    [InlineData("lock axe unlock 6 axe", new[] { Axe })]
    public void Quendo_names_a_missing_tool_once_a_while_and_never_over_another_talk(string steps, string[] said)
    {
        StartWithSaves(AssetCatalog.Load<InputServiceSettings>("input/settings"), new FishingServiceSettings());
        Spawn<QuendoSaveDialogues>();
        Spawn(
            """
            name: Quendo
            components: { NpcUniqueIdHolder: player/quendo }
            children: [{ name: Bubble, template: people/bubble }]
            """
        );
        // The rod has no text here, so a source that takes a rod or a pickaxe makes him name the
        // pickaxe. The mainPlayerId matches the id held by the Quendo spawned above.
        var words = Spawn(
            """
            components:
              Unlocker: { startsUnlocked: true }
              DialogueRequesterChangeSymbol: { dialogue: player/missing-tool, useTriggerDirectly: false, unlocker: . }
              DialogueRequestMissingTool:
                dialogueRequester: .
                mainPlayerId: player/quendo
                toolTextReferences:
                  - { tool: Axe, text: people/quendo.an-axe }
                  - { tool: Pickaxe, text: people/quendo.a-pickaxe }
                cooldownPerToolType: [{ tool: Axe, cooldown: 5 }]
            """
        );
        var other = Spawn(
                "components: { DialogueRequester: { dialogue: player/better-tool, useTriggerDirectly: false } }"
            )
            .RequireComponent<DialogueRequester>();
        var gate = words.RequireComponent<Unlocker>();
        // Recording starts before the first step, and the dialogue id is kept so that lines of the
        // other talk can be told apart.
        var lines = Record<StartDialogueLineMessage, (string?, string)>(line =>
            (line.DialogueData?.Id, line.PreloadedText)
        );
        RunFrames();

        // In the longest script the axe is missed at 0 and 6 seconds, past its cooldown of 5, and
        // is named twice. The pickaxe is missed at 3 and 9, well within its minute, and is named
        // once. A miss during the other talk is dropped, not held for later, and does not start
        // the cooldown: in "talk axe 3 axe" the second miss speaks.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "talk":
                    other.RequestSpeech();
                    break;
                case "lock":
                    // A miss behind the shut gate says nothing but does start the cooldown. After
                    // "lock axe unlock" a miss 3 seconds later is therefore still silent, and one
                    // after 6 seconds is spoken.
                    gate.Lock();
                    break;
                case "unlock":
                    gate.Unlock();
                    break;
                // Numbers are tried before the default branch, which takes whatever is left as
                // tool names.
                case var _ when float.TryParse(step, out var seconds):
                    RunSeconds(seconds);
                    break;
                default:
                    // A name that is not in Tools throws here, so a misspelt step fails the test
                    // instead of passing as silence.
                    Miss(step.Split('+').Select(tool => Tools[tool]));
                    break;
            }
            RunFrames();
        }
        // Longer than one spoken line, so the message queue can run empty before it is checked
        // below.
        RunSeconds(3f);

        // Markup tags are stripped from the text, so only the words are compared.
        Assert.Equal(
            said,
            lines
                .Where(line => line.Item1 == "quendo-missing-tool")
                .Select(line => Regex.Replace(line.Item2, "<[^>]*>", ""))
        );
        Assert.False(Messages.IsExecutingAnyMessageFromQueue);
        // The refused request leaves a warning that the test has to expect. The check looks at the
        // start of the script, so a locked case has to begin with "lock".
        if (steps.StartsWith("lock"))
            ExpectWarning("it is locked");
    }

    private static readonly Dictionary<string, ToolType> Tools = new()
    {
        ["axe"] = ToolType.Axe,
        ["pickaxe"] = ToolType.Pickaxe,
        ["rod"] = ToolType.FishingRod,
    };

    /// <summary>
    /// The order of the tools is kept in the message, and it matters: for "axe+pickaxe" the axe,
    /// listed first, is the one named.
    /// </summary>
    private static void Miss(IEnumerable<ToolType> tools) =>
        Messages.Publish<OnMissingToolMessage>(message =>
        {
            message.Kind = ToolRequirementKind.Missing;
            message.RequiredToolTypes.AddRange(tools);
        });
}
