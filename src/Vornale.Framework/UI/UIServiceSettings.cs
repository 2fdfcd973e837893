/*
 * Stores the UI states in one ordered list, which UIService reads to look up ids and to set up its
 * layers. Order matters, because UIService resets its layers with the last state listed on layer
 * 0. Lookups match the id exactly and take the first hit.
 */
using Vornale.Services;

namespace Vornale.UI;

/// <summary>The settings of <see cref="UIService"/>: every state that the user interface can be in.</summary>
public sealed class UIServiceSettings : BaseServiceSettings
{
    [Authored]
    private List<UIStateData> availableStates = [];

    public IReadOnlyList<UIStateData> AvailableStates
    {
        get => availableStates;
        init => ReorderStates(value);
    }

    public UIStateData? GetStateData(string stateId) => availableStates.Find(state => state.Id == stateId);

    /// <summary>
    /// Evaluated lazily over the live list, so adding or removing states while walking it throws.
    /// </summary>
    public IEnumerable<string> GetStateIds() => availableStates.Select(state => state.Id);

    /// <summary>Appends a state, unless one with that id exists.</summary>
    public void AddState(
        string stateId,
        int layer,
        bool useActionQueue = false,
        int priority = 0,
        bool onlyEnqueueIfQueueEmpty = false
    )
    {
        if (GetStateData(stateId) is null)
            availableStates.Add(new(stateId, layer, useActionQueue, priority, onlyEnqueueIfQueueEmpty));
    }

    public void RemoveState(string stateId) => availableStates.RemoveAll(state => state.Id == stateId);

    public void UpdateState(
        string oldStateId,
        string newStateId,
        int layer,
        bool useActionQueue,
        int priority,
        bool onlyEnqueueIfQueueEmpty
    )
    {
        // The whole entry is replaced at its old index, which keeps its place in the order. An
        // unknown old id changes nothing.
        var index = availableStates.FindIndex(state => state.Id == oldStateId);
        if (index >= 0)
            availableStates[index] = new(newStateId, layer, useActionQueue, priority, onlyEnqueueIfQueueEmpty);
    }

    /// <summary>
    /// Replaces the whole list with a copy, so states left out of the argument are gone.
    /// </summary>
    public void ReorderStates(IEnumerable<UIStateData> states) => availableStates = [.. states];
}
