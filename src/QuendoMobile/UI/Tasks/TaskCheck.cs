using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.Engine.Content.Checking;

namespace QuendoMobile.UI.Tasks;

/// <summary>
/// Reports world tasks that could not be done: one that nothing saves, one asked for by an id that nobody in the world
/// has, a task mission without tasks, and a story's talk offered by someone who has a task and a station as well,
/// whose combined balloon would hide it.
/// </summary>
internal sealed class TaskCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        foreach (var task in content.Placed<WorldTask>())
        {
            if (task.GetComponent<QuendoSaveTask>() is null)
                content.Error(
                    task,
                    "a task needs a QuendoSaveTask beside it, or it would be done again after a restart"
                );
        }
        foreach (var mission in content.Placed<MissionFinishTask>().Where(mission => mission.Tasks.Count == 0))
            content.Error(mission, "a task mission needs at least one task in 'tasks'");

        var people = content.Placed<InteractionManagerUI>().Select(person => person.NpcIdHolder?.Id).ToHashSet();
        var asking = content.Placed<TaskInteractionRequester>().ToList();
        foreach (var requester in asking.Where(requester => !people.Contains(requester.NpcId)))
            content.Error(
                requester,
                $"nobody with the id '{requester.NpcId}' has an InteractionManagerUI to ask for it"
            );

        var keepers = content
            .Placed<CraftingInteractionBalloonUI>()
            .Select(station =>
                station.GetComponentInParent<InteractionManagerUI>(includeInactive: true)?.NpcIdHolder?.Id
            )
            .ToHashSet();
        var busy = asking.Select(requester => requester.NpcId).Where(keepers.Contains).ToHashSet();
        foreach (var speech in content.Placed<MissionSpeech>())
        {
            foreach (var owner in speech.TargetDialogues.Select(dialogue => dialogue.CharacterOwner?.Id))
            {
                if (owner is not null && busy.Contains(owner))
                    content.Error(speech, $"'{owner}' has a task and a station, whose balloon would hide this talk");
            }
        }
    }
}
