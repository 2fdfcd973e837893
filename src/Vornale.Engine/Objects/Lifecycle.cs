/*
 * Holds a component that begins running until its start step, and offers it to the frame,
 * late-frame and physics lists only once it has a start number. RunStarts and RunDestructions each
 * drain their own queue, including what is added meanwhile. Emptied scratch lists are pooled for
 * reuse.
 */
namespace Vornale.Engine.Objects;

/// <summary>Knows which components are due for which step, and what is to be destroyed when the frame ends.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> unstarted = [];
    private readonly Queue<SceneNode> doomed = [];
    private readonly Stack<List<Component>> spareLists = [];
    private int started;

    public static Lifecycle Current => PerBoot.Get<Lifecycle>();

    public StepList Frame { get; } = new(Steps.Frame);

    public StepList LateFrame { get; } = new(Steps.LateFrame);

    public StepList Physics { get; } = new(Steps.Physics);

    public void Enlist(Component component)
    {
        if (component.StartNumber != 0)
        {
            Frame.Offer(component);
            LateFrame.Offer(component);
            Physics.Offer(component);
        }
        else if (component.Traits.Steps != Steps.None && (component.ListedFor & Steps.Start) == 0)
        {
            // The flag keeps a component that is disabled and enabled again while waiting from
            // being queued twice.
            component.ListedFor |= Steps.Start;
            unstarted.Add(component);
        }
    }

    /// <summary>Starts everything that waits for it, and then whatever those starts have brought to life.</summary>
    public void RunStarts()
    {
        while (unstarted.Count > 0)
        {
            // A start can enable more components and so grow the waiting list; looping over a copy
            // stays valid, and the newcomers are sorted in the next batch.
            var batch = RentList();
            batch.AddRange(unstarted);
            unstarted.Clear();
            batch.Sort(ByStartOrder);
            foreach (var component in batch)
                Start(component);
            ReturnList(batch);
        }
    }

    public void DestroyAtFrameEnd(SceneNode node) => doomed.Enqueue(node);

    public void RunDestructions()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    public List<Component> RentList() => spareLists.TryPop(out var list) ? list : [];

    public void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    private static int ByStartOrder(Component a, Component b) =>
        a.Traits.StartOrder != b.Traits.StartOrder
            ? a.Traits.StartOrder.CompareTo(b.Traits.StartOrder)
            : HierarchyOrder.Compare(a, b);

    private void Start(Component component)
    {
        // Cleared even when the start is skipped, so a component disabled while waiting can queue
        // again when next enabled.
        component.ListedFor &= ~Steps.Start;
        if (!component.IsRunning)
            return;

        // The number must be set first, or Enlist would queue the component for another start.
        component.StartNumber = ++started;
        Enlist(component);
        component.Run(Steps.Start);
    }
}
