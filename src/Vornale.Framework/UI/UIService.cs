using System.Collections.ObjectModel;
using Vornale.MessageSystem;
using Vornale.Services;
using Vornale.Utils.Logging;

namespace Vornale.UI;

/// <summary>Opens and closes the named states of the user interface, which screens follow.</summary>
public sealed class UIService : BaseService<UIService, UIServiceSettings>
{
    private readonly UIStateLayers layers = new();
    private Transform? projectUIReferences;

    public static IReadOnlyDictionary<int, string> ActiveStatesByLayer =>
        Instance?.layers.ActiveIds ?? ReadOnlyDictionary<int, string>.Empty;

    /// <summary>The parent of project-wide UI objects, once the HUD has registered it.</summary>
    public static Transform? ProjectUIReferencesTransform => Instance?.projectUIReferences;

    private IReadOnlyList<UIStateData> States => Settings?.AvailableStates ?? [];

    public static void SetUIReferences(Transform parent) => Instance?.projectUIReferences = parent;

    public static bool IsStateActive(string stateId) => Instance?.layers.IsActive(stateId) ?? false;

    /// <summary>Requests a state: at once, or for a queued state when its turn on the action queue comes.</summary>
    public static void ActivateState(string stateId)
    {
        if (Instance is { } service && service.FindOrWarn(stateId) is { } state)
            service.layers.Request(state);
    }

    /// <summary>Closes a state if it is active, and brings back what it covered.</summary>
    public static void DeactivateState(string stateId)
    {
        if (Instance is { } service && service.Settings?.GetStateData(stateId) is { } state)
            service.layers.Close(state);
    }

    /// <summary>Closes the highest active layer above 0.</summary>
    /// <returns>Whether there was one.</returns>
    public static bool GoBack() => Instance?.layers.CloseTop() ?? false;

    public static void ClearAllStates() => Instance?.layers.Clear();

    protected internal override void ForgetWorld() => ResetLayers();

    protected override void Preprocess()
    {
        ResetLayers();
        foreach (var state in States.Where(state => state.UseActionQueue))
            Messages.Subscribe<GenericActionQueueMessage>(ActivateStateFromQueue, state.Id);
    }

    protected override void Postprocess() => Messages.Unsubscribe<GenericActionQueueMessage>(ActivateStateFromQueue);

    private void ResetLayers() => layers.Reset(States.LastOrDefault(state => state.Layer == 0));

    private void ActivateStateFromQueue(GenericActionQueueMessage turn)
    {
        if (FindOrWarn(turn.ActionId) is { } state)
            layers.TakeTurn(state);
    }

    private UIStateData? FindOrWarn(string stateId)
    {
        var state = Settings?.GetStateData(stateId);
        if (state is null)
            VorDebug.LogWarning($"Tried to activate unknown UI state: {stateId}");
        return state;
    }
}
