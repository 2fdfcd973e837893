using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace Vornale.UI;

/// <summary>
/// The rules of UI states. A layer holds at most one active state; activating one covers the layers below, and
/// closing it brings the highest of them back. A queued state holds the default action-queue channel while it is
/// pending or active.
/// </summary>
internal sealed class UIStateLayers
{
    private readonly Dictionary<int, UIStateData> active = [];
    private readonly Dictionary<int, string> activeIds = [];
    private readonly Dictionary<int, UIStateData> cached = [];

    // States whose turn came while a higher layer was active.
    private readonly Dictionary<int, UIStateData> pending = [];

    // States whose turn came in the middle of a change, which they would otherwise upset.
    private readonly Queue<UIStateData> delivered = [];
    private int changesUnderWay;

    public IReadOnlyDictionary<int, string> ActiveIds => activeIds;

    public bool IsActive(string stateId) => activeIds.ContainsValue(stateId);

    public void Reset(UIStateData? initial)
    {
        active.Clear();
        activeIds.Clear();
        cached.Clear();
        pending.Clear();
        delivered.Clear();
        if (initial is not null)
            Occupy(initial);
    }

    public void Request(UIStateData state)
    {
        if (state.UseActionQueue)
        {
            if (IsTurnedAway(state))
                return;
            // Asked for from the queued screen beneath it, whose turn it is, it would wait for that screen to close:
            // it covers that screen now, which ends its turn as covering always does.
            if (TurnHolder() is { } holder && holder.Layer < state.Layer)
                Change(() => CoverLayersBelow(state.Layer).ForEach(ReleaseTurn));
            Messages.PublishOnActionQueue<GenericActionQueueMessage>(turn => turn.ActionId = state.Id, state.Priority);
        }
        else if (IsUnderActiveLayer(state))
        {
            VorDebug.LogWarning(
                $"Cannot activate UI state '{state.Id}' on layer {state.Layer}: a higher layer is currently active."
            );
        }
        else
        {
            Change(() => Activate(state));
        }
    }

    public void TakeTurn(UIStateData state)
    {
        if (changesUnderWay > 0)
            delivered.Enqueue(state);
        else if (IsUnderActiveLayer(state))
            pending[state.Layer] = state;
        else
            Change(() => Activate(state));
    }

    public void Close(UIStateData state)
    {
        if (IsActive(state.Id))
            Change(() => Deactivate(state));
    }

    public bool CloseTop()
    {
        if (active.Values.MaxBy(state => state.Layer) is not { Layer: > 0 } top)
            return false;

        Close(top);
        return true;
    }

    public void Clear() =>
        Change(() =>
        {
            UIStateData[] shown = [.. active.Values];
            UIStateData[] leaving = [.. shown, .. pending.Values];
            active.Clear();
            activeIds.Clear();
            pending.Clear();
            Array.ForEach(shown, Announce<UIStateDeactivatedMessage>);
            AnnounceChange();
            Array.ForEach(leaving, ReleaseTurn);
        });

    private UIStateData? TurnHolder() =>
        Messages.Service?.CurrentMessageByPriorityDebug is { } turn
        && turn.GetType() == typeof(GenericActionQueueMessage)
            ? active.Values.FirstOrDefault(state => state.UseActionQueue && state.Id == turn.ActionId)
            : null;

    private static bool IsTurnedAway(UIStateData state) =>
        state is { UseActionQueue: true, OnlyEnqueueIfQueueEmpty: true } && Messages.IsExecutingAnyMessageFromQueue;

    /// <summary>Starts the next queued action within the call, so the layers must be in order by then.</summary>
    private static void ReleaseTurn(UIStateData state)
    {
        if (state.UseActionQueue)
            Messages.PublishNextElementOnActionQueue<GenericActionQueueMessage>(state.Id);
    }

    private static void Announce<T>(UIStateData state)
        where T : BaseUILayerMessage, new() =>
        Messages.Publish<T>(message => (message.StateId, message.Layer) = (state.Id, state.Layer));

    private void AnnounceChange() =>
        Messages.Publish<UIStatesChangedMessage>(message => message.ActiveStatesByLayer = activeIds);

    private bool IsUnderActiveLayer(UIStateData state) => active.Keys.Any(layer => layer > state.Layer);

    private void Change(Action change)
    {
        changesUnderWay++;
        try
        {
            change();
        }
        finally
        {
            changesUnderWay--;
        }

        while (changesUnderWay == 0 && delivered.TryDequeue(out var state))
            TakeTurn(state);
    }

    private void Activate(UIStateData state)
    {
        if (IsActive(state.Id))
            return;

        cached.Remove(state.Layer);
        var leaving = CoverLayersBelow(state.Layer);
        var replaced = active.GetValueOrDefault(state.Layer);
        Occupy(state);
        if (replaced is not null)
        {
            leaving.Add(replaced);
            Announce<UIStateDeactivatedMessage>(replaced);
        }

        Announce<UIStateActivatedMessage>(state);
        AnnounceChange();
        leaving.ForEach(ReleaseTurn);
    }

    private List<UIStateData> CoverLayersBelow(int layer)
    {
        var covered = active
            .Values.Where(state => state.Layer < layer)
            .OrderByDescending(state => state.Layer)
            .ToList();
        foreach (var state in covered)
        {
            Vacate(state);
            cached[state.Layer] = state;
            Announce<UIStateDeactivatedMessage>(state);
        }

        if (covered.Count > 0)
            AnnounceChange();
        return covered;
    }

    private void Deactivate(UIStateData state)
    {
        Vacate(state);
        Announce<UIStateDeactivatedMessage>(state);
        AnnounceChange();
        ReleaseTurn(state);
        RestoreLayerBelow(state.Layer);

        foreach (var waiting in pending.Values.Where(waiting => !IsUnderActiveLayer(waiting)).ToArray())
        {
            pending.Remove(waiting.Layer);
            Activate(waiting);
        }
    }

    /// <summary>A state whose request would be refused stays cached, for a later close to bring back.</summary>
    private void RestoreLayerBelow(int layer)
    {
        var restored = cached
            .Values.Where(state => state.Layer >= 0 && state.Layer < layer && !active.ContainsKey(state.Layer))
            .Where(state => !IsUnderActiveLayer(state) && !IsTurnedAway(state))
            .MaxBy(state => state.Layer);
        if (restored is null)
            return;

        cached.Remove(restored.Layer);
        Request(restored);
    }

    private void Occupy(UIStateData state) => (active[state.Layer], activeIds[state.Layer]) = (state, state.Id);

    private void Vacate(UIStateData state)
    {
        active.Remove(state.Layer);
        activeIds.Remove(state.Layer);
    }
}
