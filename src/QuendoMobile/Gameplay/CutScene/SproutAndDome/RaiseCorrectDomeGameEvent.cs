using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Content.Checking;
using Vornale.GameEvents;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.CutScene.SproutAndDome;

/// <summary>
/// Lets one dome cutscene serve every dome: it raises the event of the first dome that is still shut. The two lists
/// run side by side, in the order in which the domes open.
/// </summary>
public sealed class RaiseCorrectDomeGameEvent : Component, ICheckable
{
    [Authored]
    private List<GameEventId> domeGameEvents = [];

    [Authored]
    private List<Unlocker> domeUnlockers = [];

    private int currentDomeIndex = -1;

    /// <summary>The place of the first dome still shut, or −1 when every one is open.</summary>
    public int CurrentDomeIndex => currentDomeIndex;

    [GameFunction("Raises the event of the first dome that is still shut.")]
    public void RaiseCurrentDomeGameEvent()
    {
        CheckCurrentDomeIndex();
        if (currentDomeIndex < 0)
            return;
        if (currentDomeIndex >= domeGameEvents.Count)
        {
            VorDebug.LogError(
                $"[{nameof(RaiseCorrectDomeGameEvent)}] {SceneObject.Name} has no event for dome {currentDomeIndex}.",
                this
            );
            return;
        }
        domeGameEvents[currentDomeIndex].Raise();
    }

    public void CheckCurrentDomeIndex() => currentDomeIndex = domeUnlockers.FindIndex(dome => !dome.IsUnlocked);

    public void Check(CheckReport report)
    {
        if (domeGameEvents.Count < domeUnlockers.Count)
            report.Error($"it has {domeUnlockers.Count} domeUnlockers but only {domeGameEvents.Count} domeGameEvents");
    }
}
