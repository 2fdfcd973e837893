using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>Reports when each source on or below its object has been depleted, even if some have grown back since.</summary>
public sealed class HarvestableSourceGroup : Component
{
    private readonly HashSet<HarvestableSource> depletedThisRound = [];
    private List<HarvestableSource> harvestableSources = [];

    [GameEvent]
    public event Action? OnAllResourcesDepleted;

    public IReadOnlyList<HarvestableSource> Sources => harvestableSources;

    /// <summary>True during the event, and for as long as every member is depleted.</summary>
    public bool IsFullyDepleted =>
        harvestableSources.Count > 0 && (IsRoundComplete || harvestableSources.TrueForAll(source => source.IsDepleted));

    /// <summary>Whether the latest event came from loading the save, which repeats one that was counted already.</summary>
    public bool IsDepletionRestored { get; private set; }

    private bool IsRoundComplete => depletedThisRound.Count >= harvestableSources.Count;

    protected override void WhenCreated()
    {
        harvestableSources = GetComponentsInChildren<HarvestableSource>(includeInactive: true);
        foreach (var source in harvestableSources)
        {
            Action count = () => Count(source);
            source.OnDepleted += count;
            UndoWhenDestroyed(() => source.OnDepleted -= count);
        }
    }

    private void Count(HarvestableSource source)
    {
        if (!depletedThisRound.Add(source) || !IsRoundComplete)
            return;

        IsDepletionRestored = source.IsDepletionRestored;
        OnAllResourcesDepleted?.Invoke();
        depletedThisRound.Clear();
    }
}
