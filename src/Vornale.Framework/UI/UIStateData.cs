namespace Vornale.UI;

/// <summary>One named state of the user interface, such as the HUD or the backpack.</summary>
public sealed class UIStateData(
    string id,
    int layer,
    bool useActionQueue = false,
    int priority = 0,
    bool onlyEnqueueIfQueueEmpty = false
)
{
    private UIStateData()
        : this("", 0) { }

    [Authored]
    public string Id { get; private set; } = id;

    /// <summary>Higher layers cover lower ones. Layer 0 is active from the start.</summary>
    [Authored]
    public int Layer { get; private set; } = layer;

    /// <summary>Whether the state waits its turn on the default action-queue channel, and holds it while open.</summary>
    [Authored]
    public bool UseActionQueue { get; private set; } = useActionQueue;

    /// <summary>Its priority on the channel; smaller runs first.</summary>
    [Authored]
    public int Priority { get; private set; } = priority;

    /// <summary>Whether a request is dropped, rather than queued, while the channel is busy.</summary>
    [Authored]
    public bool OnlyEnqueueIfQueueEmpty { get; private set; } = onlyEnqueueIfQueueEmpty;
}
