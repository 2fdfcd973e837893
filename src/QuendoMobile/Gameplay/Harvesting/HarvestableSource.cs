using Vornale.GameEvents;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>One tree, rock or bush in the world: it has health, which harvesters wear down until it is depleted.</summary>
public sealed class HarvestableSource : Component
{
    [Authored]
    private bool useCustomHealth;

    [Authored]
    private float customMaxHealth = 100f;

    private readonly List<Harvester> activeHarvesters = [];

    public event Action<Harvester>? OnHarvesterAdded;
    public event Action<Harvester>? OnHarvesterRemoved;

    /// <summary>Carries the whole damage of the hit, which may be more than the health that was left.</summary>
    public event Action<long>? OnHealthChanged;

    [GameEvent]
    public event Action? OnHitMissed;
    public event Action? OnInitialized;

    [GameEvent]
    public event Action? OnDepleted;

    /// <summary>Follows every depletion by a harvester, and never a forced or restored one.</summary>
    [GameEvent]
    public event Action? OnDepletedFirstTime;
    public event Action? OnRespawned;

    [Authored]
    public Source? Source { get; private set; }

    [Authored]
    public float InitialHealthPercent { get; private set; } = 100f;

    public float MaxHealth => useCustomHealth ? customMaxHealth : Source?.HarvestHealth ?? 1f;
    public float CurrentHealth { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float HealthPercent => MaxHealth > 0f ? CurrentHealth / MaxHealth : 0f;

    /// <summary>From 0 to 100, rounded down: what the thresholds of drops and looks are held against.</summary>
    public int WholeHealthPercent => (int)MathF.Floor(HealthPercent * 100f);

    public bool IsDepleted { get; private set; }

    /// <summary>Whether it is depleted because the save says so, rather than by anything done since it was loaded.</summary>
    public bool IsDepletionRestored { get; private set; }

    public IReadOnlyList<Harvester> ActiveHarvesters => activeHarvesters;
    public bool IsBeingHarvested => activeHarvesters.Count > 0;

    public void AddHarvester(Harvester? harvester)
    {
        if (harvester is null || activeHarvesters.Contains(harvester))
            return;

        activeHarvesters.Add(harvester);
        OnHarvesterAdded?.Invoke(harvester);
        if (activeHarvesters.Count == 1)
            Announce<OnHarvestStartedMessage>(harvester);
    }

    public void RemoveHarvester(Harvester? harvester)
    {
        if (harvester is null || !activeHarvesters.Remove(harvester))
            return;

        OnHarvesterRemoved?.Invoke(harvester);
        if (activeHarvesters.Count == 0)
            Announce<OnHarvestStoppedMessage>(harvester);
    }

    public void ApplyDamage(long damage, Harvester? harvester)
    {
        if (damage <= 0 || IsDepleted)
            return;

        CurrentHealth = Math.Max(CurrentHealth - damage, 0f);
        OnHealthChanged?.Invoke(damage);
        if (CurrentHealth <= 0f && !IsDepleted)
            Deplete(harvester, isRestored: false);
    }

    public void NotifyMissedHit()
    {
        if (!IsDepleted)
            OnHitMissed?.Invoke();
    }

    public void ForceDeplete()
    {
        if (IsDepleted)
            this.LogWarning("Source is already depleted");
        else
            Deplete(null, isRestored: false);
    }

    /// <summary>Works the source to nothing at one blow, as a harvester does over its hits: all it drops on the way drops.</summary>
    public void HarvestToNothing(Harvester? harvester)
    {
        ApplyDamage((long)MathF.Ceiling(CurrentHealth), harvester);
        if (!IsDepleted)
            ForceDeplete();
    }

    /// <summary>A forced depletion that listeners can tell from a new one.</summary>
    public void RestoreDepletion()
    {
        if (!IsDepleted)
            Deplete(null, isRestored: true);
    }

    public void ForceRespawn()
    {
        if (!IsDepleted)
        {
            this.LogWarning("Cannot respawn: source is not depleted");
            return;
        }

        IsDepleted = IsDepletionRestored = false;
        CurrentHealth = MaxHealth;
        OnRespawned?.Invoke();
        Messages.Publish<OnSourceRespawnedMessage>(message => message.Source = this);
    }

    protected override void WhenStarted()
    {
        CurrentHealth = MaxHealth * InitialHealthPercent / 100f;
        IsDepleted |= CurrentHealth <= 0f;
        HarvestableSourceRuntimeList.AddHarvestableSource(this);
        OnInitialized?.Invoke();
    }

    protected override void WhenDestroyed() => HarvestableSourceRuntimeList.RemoveHarvestableSource(this);

    private void Deplete(Harvester? lastHarvester, bool isRestored)
    {
        (IsDepleted, IsDepletionRestored) = (true, isRestored);
        OnDepleted?.Invoke();
        if (lastHarvester is not null)
            OnDepletedFirstTime?.Invoke();
        Messages.Publish<OnSourceDepletedMessage>(message =>
            (message.Source, message.LastHarvester, message.IsRestored) = (this, lastHarvester, isRestored)
        );
    }

    private void Announce<T>(Harvester harvester)
        where T : BaseToolUseMessage, new() =>
        Messages.Publish<T>(message =>
            (message.Source, message.Harvester, message.ToolUsed) = (this, harvester, harvester.GetToolForTarget(this))
        );
}
