/*
 * Checks which of an NPC's queued requests its interaction manager puts forward, and when the
 * balloon for it is visible. Person spawns a manager for the id bram and Offer publishes requests
 * to that id, so the two meet only over the message bus. The choice is read from CurrentActiveType
 * and Queue, visibility from the enabled canvases.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.UI.Interactions;

public sealed class InteractionManagerTests : FrameworkTest
{
    /// <summary>
    /// Game content is not loaded here, so the id asset that Person refers to as people/bram has to
    /// be added by hand.
    /// </summary>
    public InteractionManagerTests() =>
        AddContent("people/people.ids.yaml", "{ type: NpcUniqueId, assets: { bram: { id: bram } } }");

    [Theory]
    [InlineData("DCT", "Task")]
    [InlineData("DC", "Dialogue")]
    [InlineData("TC", "Task")]
    [InlineData("DD", "Dialogue:0")]
    [InlineData("", "None")]
    public void The_balloon_shows_what_matters_most(string queue, string shown)
    {
        StartServices();
        var manager = Person();
        RunFrames();

        // A letter's place in the string becomes its request id. DCT offers request-0 to request-2
        // as dialogue, crafting and task, and the task wins although it comes last.
        foreach (var (index, kind) in queue.Index())
            Offer(kind, index);

        // Text after a colon only switches on the check of the queue's head: with DD, two equal
        // requests, the earlier one stays in front.
        Assert.Equal(shown.Split(':')[0], manager.CurrentActiveType);
        if (shown.Contains(':'))
            Assert.Equal("request-0", manager.Queue[0]?.RequestId);
    }

    [Fact]
    public void Requests_from_before_its_start_arrive_and_nothing_shows_while_its_person_speaks()
    {
        StartServices();
        var manager = Person();
        // Both offers carry the id request-0 and are made before a frame has run, yet one entry
        // remains: early requests are kept and a repeated id is not queued twice.
        Offer('D', 0);
        Offer('D', 0);
        RunFrames();
        Assert.Single(manager.Queue);

        Messages.Publish<DialogueStartedMessage>(talk => talk.CharactersIds = ["bram"]);
        // The wait gives the balloon time to hide. The dialogue stays the active type meanwhile,
        // so speaking hides the request without dropping it, and the finish message shows it again
        // without another frame.
        RunSeconds(0.3f);
        Assert.Equal("Dialogue", manager.CurrentActiveType);
        Assert.Equal(0, Visible(manager));
        Messages.Publish<DialogueFinishedMessage>(talk => talk.CharactersIds = ["bram"]);
        Assert.Equal(1, Visible(manager));
    }

    private InteractionManagerUI Person() =>
        Spawn(
                """
                components:
                  NpcUniqueIdHolder: people/bram
                  InteractionManagerUI: { dialogueBalloon: Talk }
                children:
                  - name: Talk
                    components:
                      Canvas: { inWorld: true }
                      InteractionBalloonUI: { canvas: ., hasButtons: false, disableFarBalloonLogic: true }
                      DialogueInteractionBalloonUI:
                """
            )
            .GetComponent<InteractionManagerUI>()!;

    /// <summary>
    /// Person builds a single canvas, so the count is 0 when hidden and 1 when shown.
    /// </summary>
    private static int Visible(InteractionManagerUI manager) =>
        manager.GetComponentsInChildren<Vornale.Engine.UI.Canvas>().Count(canvas => canvas.Enabled);

    /// <summary>
    /// A letter other than D or C counts as a task, but only T also carries the last argument.
    /// Request and message type must agree, hence the two switches on the same letter.
    /// </summary>
    private static void Offer(char kind, int index)
    {
        var request = new InteractionRequest(
            $"request-{index}",
            kind switch
            {
                'D' => InteractionType.Dialogue,
                'C' => InteractionType.Crafting,
                _ => InteractionType.Task,
            },
            null,
            null,
            null,
            kind == 'T' ? "7" : null
        );
        switch (kind)
        {
            case 'D':
                Messages.Publish<AddDialogueInteractionMessage>(add => (add.Request, add.NpcId) = (request, "bram"));
                break;
            case 'C':
                Messages.Publish<AddCraftingInteractionMessage>(add => (add.Request, add.NpcId) = (request, "bram"));
                break;
            default:
                Messages.Publish<AddTaskInteractionMessage>(add => (add.Request, add.NpcId) = (request, "bram"));
                break;
        }
    }
}
