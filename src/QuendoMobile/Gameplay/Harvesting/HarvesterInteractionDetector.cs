/*
 * Turns the trigger's enter, stay and exit events into a list of sources in range, and starts or
 * stops the harvester on them. Admit takes in a source that suits the reference,
 * TryStartHarvesting makes the attempt and sets the reference if there is none, and Release undoes
 * both. The harvester's reports of a missing tool come back through Block, which bars further
 * attempts. The list gives the order of attempts and the set answers membership, so the two must
 * change together.
 */
using Vornale.Engine.Physics;
using Vornale.Utils.Components;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>
/// Sets the harvester beside it to work on the sources that its trigger touches. The first one tried is the reference:
/// until it is cleared, only sources that take the same tools join in, so that one swing never needs two tools.
/// </summary>
public sealed class HarvesterInteractionDetector : Component
{
    [Authored]
    private bool autoStartHarvesting = true;

    [Authored]
    private bool continuousHarvesting = true;

    [Authored]
    private TriggerEventSender triggerEventSender = null!;

    private readonly List<HarvestableSource> sourcesInRange = [];
    private readonly HashSet<HarvestableSource> sourcesInRangeSet = [];
    private readonly List<HarvestableSource> attemptsBuffer = [];

    /// <summary>Not retried until they have left the range, so that a missing tool is reported once per approach.</summary>
    private readonly HashSet<HarvestableSource> missBlockedSources = [];
    private HarvestableSource? referenceSource;
    private Harvester? harvester;

    /// <summary>Leaves starting to <see cref="TriggerHarvest"/>.</summary>
    [Authored]
    public bool WaitForInput { get; private set; }

    public IReadOnlyList<HarvestableSource> SourcesInRange => sourcesInRange;
    public bool IsInRange => sourcesInRange.Count > 0;

    private bool IsHarvesting => harvester is { IsHarvesting: true };

    public void TriggerHarvest()
    {
        if (IsInRange)
            TryAllInRange(onlyCompatible: false);
        else
            this.LogWarning("Cannot trigger harvest: no sources in range");
    }

    public void StopHarvest()
    {
        if (!IsHarvesting)
            return;

        harvester!.StopHarvesting();
        // The sources stay in range, so with continuous harvesting and no wait for input the next
        // OnStay may start them again.
        referenceSource = null;
    }

    protected override void WhenCreated()
    {
        // Without a harvester the sources are still tracked, but every attempt to start returns
        // early.
        if (!TryGetComponent(out harvester))
            this.LogError($"HarvestInteractionDetector on {Name} requires ResourceHarvester component!");
        triggerEventSender.OnEnter += OnEnter;
        triggerEventSender.OnStay += OnStay;
        triggerEventSender.OnExit += OnExit;
        harvester?.OnMissingValidTool += Block;
        harvester?.OnMissingValidToolOfSameType += Block;
    }

    protected override void WhenDisabled()
    {
        harvester?.StopHarvesting();
        // Exits are ignored while disabled, so entries kept here could go stale. Once enabled
        // again, OnStay admits whatever is still inside.
        sourcesInRange.Clear();
        sourcesInRangeSet.Clear();
        missBlockedSources.Clear();
        referenceSource = null;
    }

    protected override void WhenDestroyed()
    {
        triggerEventSender.OnEnter -= OnEnter;
        triggerEventSender.OnStay -= OnStay;
        triggerEventSender.OnExit -= OnExit;
        harvester?.OnMissingValidTool -= Block;
        harvester?.OnMissingValidToolOfSameType -= Block;
    }

    private void OnEnter(Collider other)
    {
        // A depleted source is not admitted on entry; OnStay picks it up if it respawns while
        // still inside.
        if (SourceOf(other) is not { IsDepleted: false } source)
            return;

        if (IsCompatible(source))
            Admit(source);
        else
            this.LogVerbose(
                $"Cannot harvest {source.Name}: incompatible with current harvest mode (reference: {referenceSource?.Source?.Alias})"
            );
    }

    private void OnStay(Collider other)
    {
        if (SourceOf(other) is not { } source)
            return;

        // Catches sources that have respawned inside the trigger, or that became compatible when
        // the reference was cleared.
        if (!source.IsDepleted && !sourcesInRangeSet.Contains(source) && IsCompatible(source))
            Admit(source);
        if (WaitForInput || !continuousHarvesting)
            return;

        // With no work going on, the old reference would only shut out other kinds, so the next
        // attempt may choose a new one.
        if (!IsHarvesting)
            referenceSource = null;
        // Each stay event retries the whole range, not just the source that raised it, so targets
        // dropped earlier are taken up again.
        TryAllInRange(onlyCompatible: true);
    }

    private void OnExit(Collider other)
    {
        if (SourceOf(other) is { } source)
            Release(source);
    }

    // The trigger goes on reporting while this component is disabled.
    private HarvestableSource? SourceOf(Collider other) =>
        Enabled && other.IsAlive ? other.GetComponentInParent<HarvestableSource>(includeInactive: true) : null;

    /// <summary>
    /// With no living reference everything is compatible, which is how the first source of a new
    /// kind gets in.
    /// </summary>
    private bool IsCompatible(HarvestableSource source) =>
        !referenceSource.IsAlive || HarvestValidator.AreSourcesCompatible(referenceSource.Source, source.Source);

    /// <summary>
    /// A block also holds against TriggerHarvest; it is lifted by Release or by disabling this
    /// component.
    /// </summary>
    private void Block(HarvestableSource source) => missBlockedSources.Add(source);

    private void Admit(HarvestableSource source)
    {
        if (sourcesInRangeSet.Add(source))
            sourcesInRange.Add(source);
        if (!WaitForInput && autoStartHarvesting)
            TryStartHarvesting(source);
    }

    private void Release(HarvestableSource source)
    {
        if (!sourcesInRangeSet.Remove(source))
            return;

        sourcesInRange.Remove(source);
        missBlockedSources.Remove(source);
        // Stopped before IsHarvesting is asked below, so that letting go of the last target also
        // clears the reference.
        harvester?.StopHarvesting(source);
        if (source == referenceSource || !IsHarvesting || !IsInRange)
            referenceSource = null;
    }

    private void TryAllInRange(bool onlyCompatible)
    {
        // Works on a copy, because Release takes sources out of the list during the loop.
        attemptsBuffer.Clear();
        attemptsBuffer.AddRange(sourcesInRange);
        foreach (var source in attemptsBuffer)
        {
            // A destroyed source is released here, so the list does not depend on an exit event
            // for it.
            if (!source.IsAlive)
                Release(source);
            else if (!onlyCompatible || IsCompatible(source))
                TryStartHarvesting(source);
        }
    }

    private void TryStartHarvesting(HarvestableSource source)
    {
        if (
            harvester is null
            || source.IsDepleted
            || harvester.IsHarvestingTarget(source)
            || missBlockedSources.Contains(source)
        )
            return;

        // Set before the attempt and kept even if the harvester refuses, for instance while
        // moving; in continuous mode OnStay clears it again.
        if (!referenceSource.IsAlive)
            referenceSource = source;
        harvester.StartHarvesting(source);
    }
}
