/*
 * Keeps the visible look of a source in step with its health and depletion. On start it either
 * adopts the children already under the visual parent or loads templates asynchronously, one for a
 * single look or one for each state of the item. Health events then pick a state by index, so
 * spawnedVisualStates must have the same order and length as the item's VisualStates. Depletion
 * hides the look and the obstacle after a delay, and a respawn cancels that delay and shows them
 * again.
 */
using QuendoMobile.Core;
using Vornale.Engine.Navigation;
using Vornale.Engine.Tweening;
using Vornale.InventorySystem.Items;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting.Visuals;

/// <summary>
/// Shows a source's look, or the one of several that fits its health, and takes it away with the obstacle while the
/// source is depleted. The looks are the children of the visual parent, or else are made from the item's templates.
/// </summary>
[StartOrder(StartOrders.Visuals)]
public sealed class SourceVisualController : Component
{
    private const int NoState = -1;

    [Authored]
    private HarvestableSource? harvestableSource;

    [Authored]
    private Transform visualParent = null!;

    [Authored]
    private NavigationObstacle? navMeshObstacle;

    [Authored]
    private float despawnAnimationDelay = 1f;

    private readonly List<SceneObject> spawnedVisualStates = [];
    /// <summary>
    /// Index of the shown state in spawnedVisualStates, or NoState when none is shown.
    /// </summary>
    private int currentActiveStateIndex = NoState;
    private Tween? delayedHide;

    public SceneObject? SpawnedVisual { get; private set; }
    public bool IsMultiStateMode { get; private set; }

    private Source? Item => harvestableSource?.Source;
    private bool IsDepleted => harvestableSource is { IsDepleted: true };

    /// <summary>The state with the highest percentage below the health; at no health, the last one at 0.</summary>
    public static int GetTargetStateIndex(int healthPercent, IReadOnlyList<Source.VisualState> visualStates)
    {
        var (chosen, best) = (NoState, int.MinValue);
        for (var i = 0; i < visualStates.Count; i++)
        {
            var percentage = visualStates[i].HealthPercentage;
            // The comparison is strict: with states at 75, 50, 25 and 0, a health of 60 gives the
            // 50 state, and a health of exactly 50 gives the 25 state. Of two equal percentages
            // the first wins.
            if (percentage < healthPercent && percentage > best)
                (chosen, best) = (i, percentage);
            else if (healthPercent == 0 && percentage == 0)
                chosen = i;
        }
        return chosen;
    }

    public void EnableVisual() => SetShown(SpawnedVisual, true);

    public void DisableVisual() => SetShown(SpawnedVisual, false);

    public async Task SpawnVisualTemplate()
    {
        if (Item is not { } item)
            this.LogWarning($"Cannot spawn visual: Source is null on {Name}");
        else if (await item.GetTemplateAsync() is not { } template)
            this.LogWarning($"Cannot spawn visual: template is missing for {item.Name}");
        else if (this.IsAlive && visualParent.IsAlive)
            SpawnedVisual = Place(template, isShown: !IsDepleted);
    }

    public async Task SpawnVisualStates()
    {
        if (Item is not { VisualStates.Count: > 0 } item)
        {
            this.LogWarning(
                Item is null
                    ? $"Cannot initialize visual states: Source is null on {Name}"
                    : $"No visual states defined for source {Item.Name}"
            );
            return;
        }

        // Loaded one after another, so that the list keeps the order of the item's states. Each
        // stays hidden until UpdateVisualState chooses one.
        foreach (var state in item.VisualStates)
        {
            if (await state.GetTemplateAsync() is not { } template)
                this.LogWarning($"Visual state at {state.HealthPercentage}% of {item.Name} has no template");
            else if (this.IsAlive && visualParent.IsAlive)
                spawnedVisualStates.Add(Place(template, isShown: false));
            else
                return;
        }
        UpdateVisualState();
    }

    /// <summary>Throws the looks away and makes them afresh from the item.</summary>
    public void RespawnVisual()
    {
        foreach (var child in visualParent.Children)
            child.SceneObject.Destroy();
        SpawnedVisual = null;
        ClearSpawnedVisualStates();
        (IsMultiStateMode ? SpawnVisualStates() : SpawnVisualTemplate()).Forget(this);
    }

    public void ClearSpawnedVisualStates()
    {
        spawnedVisualStates.ForEach(look => look.Destroy());
        spawnedVisualStates.Clear();
        // Without this, ShowState would take the new look at the same index for one already shown
        // and leave it hidden.
        currentActiveStateIndex = NoState;
    }

    protected override void WhenStarted()
    {
        // These handlers stay attached until destruction, so the look follows the source even
        // while this component is disabled.
        harvestableSource?.OnInitialized += UpdateVisualState;
        harvestableSource?.OnHealthChanged += OnHealthChanged;
        harvestableSource?.OnDepleted += OnDepleted;
        harvestableSource?.OnRespawned += OnRespawned;

        // Must be settled before the looks are adopted or loaded, because both ways depend on it.
        IsMultiStateMode = Item is { VisualStates.Count: > 0 };
        if (visualParent.ChildCount > 0)
            AdoptPlacedLooks();
        else if (IsMultiStateMode)
            SpawnVisualStates().Forget(this);
        else if (Item is not null)
            SpawnVisualTemplate().Forget(this);

        // A source that is already depleted at the start is hidden at once, without the delay.
        if (IsDepleted)
            Hide();
    }

    protected override void WhenDestroyed()
    {
        harvestableSource?.OnInitialized -= UpdateVisualState;
        harvestableSource?.OnHealthChanged -= OnHealthChanged;
        harvestableSource?.OnDepleted -= OnDepleted;
        harvestableSource?.OnRespawned -= OnRespawned;
    }

    private static void SetShown(SceneObject? look, bool isShown)
    {
        if (look.IsAlive)
            look.SetActive(isShown);
    }

    private void AdoptPlacedLooks()
    {
        if (!IsMultiStateMode)
        {
            SpawnedVisual = visualParent.Children[0].SceneObject;
            return;
        }

        // The children must stand in the order of the item's states, and there must be as many of
        // them, or no state is shown.
        foreach (var child in visualParent.Children)
        {
            child.SceneObject.SetActive(false);
            spawnedVisualStates.Add(child.SceneObject);
        }
        UpdateVisualState();
    }

    private SceneObject Place(ObjectTemplate template, bool isShown)
    {
        var look = template.Instantiate(visualParent);
        (look.Transform.LocalPosition, look.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        look.SetActive(isShown);
        return look;
    }

    private void OnHealthChanged(long damage) => UpdateVisualState();

    private void UpdateVisualState()
    {
        // While states are still loading the list is shorter than the item's, and an index could
        // point to the wrong look or to none. A depleted source is left to Hide.
        if (IsMultiStateMode && !IsDepleted && spawnedVisualStates.Count == Item!.VisualStates.Count)
            ShowState(GetTargetStateIndex(harvestableSource!.WholeHealthPercent, Item.VisualStates));
    }

    private void ShowState(int index)
    {
        if (index == currentActiveStateIndex)
            return;

        // An index of NoState finds no element, so passing it only hides the present look.
        SetShown(spawnedVisualStates.ElementAtOrDefault(currentActiveStateIndex), false);
        var look = spawnedVisualStates.ElementAtOrDefault(index);
        SetShown(look, true);
        currentActiveStateIndex = look.IsAlive ? index : NoState;
    }

    private void OnDepleted()
    {
        // The look and the obstacle stay for the delay, which leaves time for a shrinking
        // animation to be seen.
        if (despawnAnimationDelay > 0f)
            delayedHide = Tweens.After(despawnAnimationDelay, Hide).WithTarget(this);
        else
            Hide();
    }

    private void Hide()
    {
        // An earlier handler of the depletion may have brought the source back before the wait began.
        if (!IsDepleted)
            return;

        // Covers both modes: the first call hides the current state, the second the single look,
        // and the one that does not apply does nothing. Forgetting the index also lets a respawn
        // show the same state again.
        ShowState(NoState);
        DisableVisual();
        navMeshObstacle?.Enabled = false;
    }

    private void OnRespawned()
    {
        // A timer left running could hide a later depletion too early. With a 1 s delay, a source
        // depleted at 0 s, back at 0.5 s and depleted again at 0.8 s would vanish at 1 s instead
        // of 1.8 s.
        delayedHide?.Kill();
        UpdateVisualState();
        EnableVisual();
        navMeshObstacle?.Enabled = true;
    }
}
