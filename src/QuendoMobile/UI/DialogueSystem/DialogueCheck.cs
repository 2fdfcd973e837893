/*
 * Gathers the ids that placed objects can answer to, then looks up in those sets the ids that
 * dialogues ask for. The first pass goes over dialogue assets and matches the speakers of their
 * lines against placed bubbles; the second goes over placed offers and matches the owner of the
 * offered dialogue against people with an InteractionManagerUI. A finding is reported on the
 * content set and the loops carry on, so one run can report several.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.Engine.Content.Checking;

namespace QuendoMobile.UI.DialogueSystem;

/// <summary>
/// Reports dialogues that could not be heard: a speaker with no bubble to speak in, a name or id that another dialogue
/// has, and a dialogue offered in a balloon of someone who has none.
/// </summary>
internal sealed class DialogueCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var dialogues = content.Assets<DialogueData>().ToList();
        content.RequireUnique(dialogues, dialogue => dialogue.Name, "dialogue name");

        var bubbles = content
            .Placed<DialogueUI>()
            .Where(bubble => bubble.GetComponent<DialogueSkipInput>() is not null)
            .Select(bubble => bubble.UniqueIdData?.Id)
            .ToHashSet();
        foreach (var dialogue in dialogues)
        {
            if (string.IsNullOrEmpty(dialogue.Id))
                content.Error(dialogue, "a dialogue needs an id");
            // Distinct keeps it to one report per speaker and dialogue: someone without a bubble
            // who speaks ten lines is named once.
            foreach (var speaker in dialogue.SpeechLines.Select(line => line.Character).Distinct())
            {
                if (speaker is null)
                    content.Error(dialogue, "a line has no speaker");
                else if (!bubbles.Contains(speaker.Id))
                    content.Error(
                        dialogue,
                        $"'{speaker.Id}' has no bubble to speak in: a DialogueUI with a DialogueSkipInput"
                    );
            }
        }

        var people = content.Placed<InteractionManagerUI>().Select(person => person.NpcIdHolder?.Id).ToHashSet();
        foreach (var offer in content.Placed<DialogueInteractionRequester>())
        {
            // Null if any link is missing: the requester component, its dialogue, the owner or the
            // owner's id.
            var owner = offer.GetComponent<DialogueRequester>()?.Dialogue?.CharacterOwner?.Id;
            if (owner is null)
                content.Error(offer, "the dialogue it offers needs a characterOwner");
            else if (!people.Contains(owner))
                content.Error(offer, $"nobody with the id '{owner}' has an InteractionManagerUI to show it");
        }
    }
}
