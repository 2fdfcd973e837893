/*
 * Feeds the content check a few people, dialogues and one scene that hold three mistakes between
 * them, and expects each to be reported.
 */
namespace QuendoMobile.Tests.UI.DialogueSystem;

public sealed class DialogueCheckTests : FrameworkTest
{
    [Fact]
    public void The_check_finds_twin_dialogues_speakers_without_a_bubble_and_offers_without_an_owner()
    {
        AddContent("people/people.ids.yaml", "{ type: NpcUniqueId, assets: { pip: { id: pip } } }");
        AddContent(
            "talk.dialogue.yaml",
            """
            assets:
              kite: { id: kite, speechLines: [{ character: people/pip }] }
              again: { id: kite }
            """
        );
        // Refers to the twin by its key 'again', not by the shared id 'kite'; that dialogue names
        // no characterOwner, which gives the third mistake.
        AddContent(
            "world.scene.yaml",
            "objects: [{ name: Offer, components: { DialogueRequester: { dialogue: again }, DialogueInteractionRequester: } }]"
        );

        ExpectMistakes(
            "'pip' has no bubble to speak in",
            "duplicate DialogueData id 'kite'",
            "the dialogue it offers needs a characterOwner"
        );
    }
}
