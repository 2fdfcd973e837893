using Vornale.Engine.Tweening;
using Vornale.InventorySystem.Items;

namespace Vornale.InventorySystem.Transfers.Arcs;

/// <summary>How one unit flies.</summary>
public sealed class ArcSettings
{
    [Authored]
    public float Duration { get; init; } = 1f;

    /// <summary>Of the arc's middle, above the point halfway between its ends.</summary>
    [Authored]
    public float Height { get; init; } = 1.5f;

    [Authored]
    public Ease EaseType { get; init; } = Ease.SineInOut;

    [Authored]
    public bool ObjectLookAtPath { get; init; }

    /// <summary>Unless it looks along the path, the unit stays upright and faces where it will land.</summary>
    [Authored]
    public bool ObjectLookAtTarget { get; init; } = true;
}

/// <summary>The flight of one item, in place of the usual one.</summary>
public sealed class ArcItemSettings
{
    [Authored]
    public Item? Item { get; init; }

    [Authored]
    public ArcSettings? ArcSettings { get; init; } = new();
}
