/*
 * Keeps a list of target sources and, on each round of hits, picks a tool for every one and then
 * strikes it, misses it or lets it go. StartHarvesting adds a target once its tool has been
 * checked, and StopHarvesting removes it and tells the source. EachFrame drives the rounds while
 * UseTimedHits is on; otherwise the caller of PerformHit sets the pace. The tool map is kept in
 * step with the target list, because a source asks it which tool to name in its messages.
 */
using System.Diagnostics.CodeAnalysis;
using Vornale.InputSystem;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>Hits all of its target sources together, each with the best tool for it, on a timer or when told to.</summary>
public sealed class Harvester : Component, IInventoryHolder
{
    [Authored]
    private bool autoSelectBestTool = true;

    /// <summary>The tool for everything, while the best one is not selected automatically.</summary>
    [Authored]
    private Tool? manualTool;

    [Authored]
    private bool enableHarvesterByDefault = true;

    /// <summary>
    /// Counted down by Time.Delta between timed rounds; zero or less gives a round every frame.
    /// </summary>
    [Authored]
    private float hitCooldown = 0.5f;

    /// <summary>
    /// Dealt when validation accepts having no tool at all.
    /// </summary>
    [Authored]
    private long noToolBaseDamage = 1;

    [Authored]
    private bool preventHarvestWhileMoving = true;

    private readonly List<HarvestableSource> activeTargets = [];
    private readonly List<HarvestableSource> targetsBuffer = [];
    private readonly Dictionary<HarvestableSource, Tool?> targetToolMap = [];
    private float cooldownRemaining;
    private bool isEnabled;

    public event Action<HarvestableSource>? OnMissingValidTool;
    public event Action<HarvestableSource>? OnMissingValidToolOfSameType;

    /// <summary>Off when the hits come from animation events.</summary>
    [Authored]
    public bool UseTimedHits { get; set; } = true;

    [Authored]
    public Inventory? Inventory { get; set; }

    public IReadOnlyList<HarvestableSource> ActiveTargets => activeTargets;
    public bool IsHarvesting => activeTargets.Count > 0;
    public bool CanHit => cooldownRemaining <= 0f;
    public bool IsMoving { get; private set; }

    public void EnableHarvester() => isEnabled = true;

    public void DisableHarvester()
    {
        // The flag is read only when a target is started, so work already under way has to be
        // stopped as well.
        isEnabled = false;
        StopHarvesting();
    }

    /// <summary>
    /// Null can mean bare hands as well as a source that is not a target.
    /// </summary>
    public Tool? GetToolForTarget(HarvestableSource? target) =>
        target is null ? null : targetToolMap.GetValueOrDefault(target);

    /// <summary>
    /// A manual tool is returned whatever the source, so callers still have to validate it.
    /// </summary>
    public Tool? GetToolForSource(Source? source) =>
        autoSelectBestTool ? HarvestValidator.GetBestToolFromInventory(source, Inventory) : manualTool;

    /// <summary>
    /// Ignores whether the harvester is enabled or moving, and unlike StartHarvesting does not fall
    /// back on a lesser tool of the same type.
    /// </summary>
    public bool CanHarvest(HarvestableSource? target) =>
        IsStanding(target) && HarvestValidator.IsToolValid(target.Source, GetToolForSource(target.Source));

    public bool IsHarvestingTarget([NotNullWhen(true)] HarvestableSource? target) =>
        target is not null && activeTargets.Contains(target);

    /// <returns>Whether it is a target now. A tool of the right kind but too weak may start, and will miss.</returns>
    public bool StartHarvesting(HarvestableSource? target)
    {
        if (!isEnabled || !IsStanding(target))
            return false;
        if (activeTargets.Contains(target))
            return true;
        // Movement holds back only the first target; while others are being worked, more may join.
        if (IsMoving && !IsHarvesting)
            return false;

        var (result, tool) = EvaluateHarvestTool(target.Source);
        if (result == ToolValidationResult.Missing)
        {
            ReportMissingTool(target, tool);
            return false;
        }

        activeTargets.Add(target);
        // Stored before the source is told, because its start message asks GetToolForTarget for
        // the tool.
        targetToolMap[target] = tool;
        target.AddHarvester(this);
        return true;
    }

    public void StopHarvesting()
    {
        // Loops over a copy, since each stop removes from the list.
        foreach (var target in activeTargets.ToArray())
            StopHarvesting(target);
    }

    public void StopHarvesting(HarvestableSource? target)
    {
        // Removing first makes a repeated or nested call for the same target do nothing.
        if (target is null || !activeTargets.Remove(target))
            return;

        // The source's message still asks which tool was used.
        target.RemoveHarvester(this);
        targetToolMap.Remove(target);
    }

    /// <summary>One round of hits on all targets.</summary>
    public void PerformHit()
    {
        if (!IsHarvesting || (UseTimedHits && !CanHit))
            return;

        // Hits, and whoever hears of them, may stop targets.
        targetsBuffer.Clear();
        targetsBuffer.AddRange(activeTargets);
        foreach (var target in targetsBuffer)
            PerformHitOnTarget(target);
        // Depleted targets go only after the whole round; those that were stopped during it are
        // ignored by StopHarvesting.
        foreach (var target in targetsBuffer)
        {
            if (target.IsDepleted)
                StopHarvesting(target);
        }

        if (UseTimedHits)
            cooldownRemaining = hitCooldown;
    }

    protected override void WhenCreated() => isEnabled = enableHarvesterByDefault;

    protected override void EachFrame()
    {
        // With no input service or state the comparison is against null and so false, which counts
        // as standing still.
        IsMoving = preventHarvestWhileMoving && Inputs.Service?.State?.MovementVectorNormalized.LengthSquared() > 0f;
        if (cooldownRemaining > 0f)
            cooldownRemaining -= Time.Delta;
        // Searches anew after each removal instead of changing the list inside a loop. It comes
        // before the early return, so destroyed targets are dropped with untimed hits too.
        while (activeTargets.Find(static target => !target.IsAlive) is { } destroyed)
            StopHarvesting(destroyed);
        if (!UseTimedHits || !IsHarvesting)
            return;

        // Only timed harvesting is ended by movement here; with untimed hits the method has
        // already returned.
        if (IsMoving)
        {
            this.LogVerbose("Stopping harvest due to movement");
            StopHarvesting();
        }
        else
            PerformHit();
    }

    protected override void WhenDisabled() => StopHarvesting();

    private static bool IsStanding([NotNullWhen(true)] HarvestableSource? target) =>
        target is { IsAlive: true, IsDepleted: false, Source: not null };

    /// <summary>
    /// When automatic selection finds nothing usable, a lesser tool of the same type turns Missing
    /// into WrongToolOfType, so the harvester may start and then miss. A manual tool gets no such
    /// second search.
    /// </summary>
    private (ToolValidationResult Result, Tool? Tool) EvaluateHarvestTool(Source? source)
    {
        var tool = GetToolForSource(source);
        var result = HarvestValidator.EvaluateTool(source, tool);
        return
            result == ToolValidationResult.Missing
            && autoSelectBestTool
            && HarvestValidator.GetBestToolOfSameTypeFromInventory(source, Inventory) is { } lesser
            ? (ToolValidationResult.WrongToolOfType, lesser)
            : (result, tool);
    }

    private void PerformHitOnTarget(HarvestableSource target)
    {
        // A hit on an earlier target in the same round may have led to this one being depleted or
        // stopped.
        if (!IsStanding(target) || !activeTargets.Contains(target))
            return;

        // Chosen afresh, so that a tool gained or lost counts from this hit on.
        var (result, tool) = EvaluateHarvestTool(target.Source);
        if (result == ToolValidationResult.Valid)
            Strike(target, tool);
        else if (result == ToolValidationResult.WrongToolOfType)
            Miss(target, tool!);
        else
        {
            this.Log($"Tool no longer valid for {target.Source!.Alias}");
            ReportMissingTool(target, tool);
            StopHarvesting(target);
        }
    }

    private void Strike(HarvestableSource target, Tool? tool)
    {
        // Updated before the damage, because a listener may stop the target during it, and the
        // stop message should name this tool.
        targetToolMap[target] = tool;
        // The roll runs from 0 to 100, so a chance of 25 makes about one hit in four critical.
        var isCritical = tool is { EnableCriticalHits: true } && Rng.Range(0f, 100f) <= tool.CriticalHitChance;
        var damage = tool?.HarvestingDamage ?? noToolBaseDamage;
        // The cast drops the fraction: a damage of 5 with a multiplier of 1.5 gives 7.
        if (isCritical)
            damage = (long)(damage * tool!.CriticalDamageMultiplier);

        // Read before the damage, since listeners to a depletion may move or destroy the source.
        // That depletion is announced inside ApplyDamage, and so ahead of the hit message.
        var position = target.Transform.Position;
        target.ApplyDamage(damage, this);
        Messages.Publish<OnHarvestHitMessage>(hit =>
        {
            (hit.Source, hit.Harvester, hit.ToolUsed, hit.HitPosition) = (target, this, tool, position);
            (hit.Damage, hit.WasSuccessful, hit.WasToolValid, hit.WasCriticalHit) = (damage, true, true, isCritical);
        });
    }

    private void Miss(HarvestableSource target, Tool tool)
    {
        targetToolMap[target] = tool;
        var position = target.Transform.Position;
        target.NotifyMissedHit();
        // Damage and the success flags are left unset, which is how listeners tell a miss from a
        // strike.
        Messages.Publish<OnHarvestHitMessage>(hit =>
            (hit.Source, hit.Harvester, hit.ToolUsed, hit.HitPosition) = (target, this, tool, position)
        );
        PublishRequirement(ToolRequirementKind.WrongToolOfType, [tool]);
        OnMissingValidToolOfSameType?.Invoke(target);
        // One miss ends the work on this target; the listeners above have heard of it by then and
        // can keep it from being started again.
        StopHarvesting(target);
    }

    private void ReportMissingTool(HarvestableSource target, Tool? attempted)
    {
        Messages.Publish<OnInvalidToolMessage>(message =>
            (message.Source, message.Harvester, message.AttemptedTool) = (target, this, attempted)
        );
        // Callers have checked with IsStanding that the target has a Source.
        PublishRequirement(ToolRequirementKind.Missing, target.Source!.ValidTools);
        OnMissingValidTool?.Invoke(target);
    }

    private void PublishRequirement(ToolRequirementKind kind, IEnumerable<Tool> tools) =>
        Messages.Publish<OnMissingToolMessage>(message =>
        {
            (message.Kind, message.SourceHarvester) = (kind, this);
            // Several tools of one type are asked for once: two axes and a pickaxe give two
            // entries.
            message.RequiredToolTypes.AddRange(tools.Select(tool => tool.ToolType).Distinct());
        });
}
