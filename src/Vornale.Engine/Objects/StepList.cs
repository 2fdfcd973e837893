namespace Vornale.Engine.Objects;

/// <summary>The components that take one repeating step, in the order in which they started.</summary>
internal sealed class StepList(Steps step)
{
    private readonly List<Component> members = [];
    private int sortedCount;

    public void Offer(Component component)
    {
        if ((component.Traits.Steps & ~component.ListedFor & step) == 0)
            return;

        component.ListedFor |= step;
        members.Add(component);
    }

    /// <summary>Steps every running member. One that joins meanwhile has its first turn in the next run.</summary>
    public void Run()
    {
        if (sortedCount != members.Count)
            members.Sort(
                static (a, b) => (a.Traits.StartOrder, a.StartNumber).CompareTo((b.Traits.StartOrder, b.StartNumber))
            );

        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                component.ListedFor &= ~step;
                continue;
            }

            if (kept != i)
                members[kept] = component;
            kept++;
            component.Run(step);
        }
        members.RemoveRange(kept, count - kept);
        sortedCount = kept;
    }
}
