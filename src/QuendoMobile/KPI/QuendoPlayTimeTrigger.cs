/*
 * Adds up unscaled frame time and fires once for each milestone passed, in list order, until the
 * list is used up and counting stops.
 */
using Vornale.KPI;

namespace QuendoMobile.KPI;

/// <summary>Reports how many minutes this run has lasted, at each milestone, in real time.</summary>
public sealed class QuendoPlayTimeTrigger : KPITrigger
{
    [Authored]
    private List<int> minuteMilestones = [1, 2, 3, 5, 10, 15, 20, 30, 45, 60, 90, 120];

    private float elapsedSeconds;
    private int nextMilestoneIndex;

    public int Minutes { get; private set; }

    protected override void EachFrame()
    {
        if (nextMilestoneIndex >= minuteMilestones.Count)
            return;

        elapsedSeconds += Time.UnscaledDelta;
        // A long frame can pass several milestones: a jump from 50 to 130 seconds reports 1 and
        // then 2. Only the next entry is compared, so reports come on time only if the list
        // ascends.
        while (
            nextMilestoneIndex < minuteMilestones.Count && elapsedSeconds >= minuteMilestones[nextMilestoneIndex] * 60f
        )
            Report(minuteMilestones[nextMilestoneIndex++]);
    }

    private void Report(int minutes)
    {
        Minutes = minutes;
        GenericParams = new() { ["minutes"] = minutes };
        Trigger();
    }
}
