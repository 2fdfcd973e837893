using QuendoMobile.Gameplay.Interactions;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Interactions.NpcInteractions;

/// <summary>
/// A person's task, shown by its panel in the world rather than by a balloon of its own: this only tells the panel to
/// show and hide.
/// </summary>
public sealed class TaskInteractionBalloonUI : ExtensionInteractionBalloonUI
{
    private Action? currentTriggerCallback;
    private string currentTaskId = "";

    public void SetTriggerCallback(Action? callback) => currentTriggerCallback = callback;

    public void SetTaskId(string? taskId) => currentTaskId = taskId ?? "";

    public override void ShowBalloon(bool isMissionRelated)
    {
        if (currentTaskId != "")
            Messages.Publish<ShowTaskUIMessage>(message => message.TaskId = currentTaskId);
        currentTriggerCallback?.Invoke();
    }

    /// <summary>The id is kept, so every later hide tells the panel again.</summary>
    public override void HideBalloon()
    {
        if (currentTaskId != "")
            Messages.Publish<HideTaskUIMessage>(message => message.TaskId = currentTaskId);
    }
}
