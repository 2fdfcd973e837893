using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>A source has become depleted.</summary>
public sealed class OnSourceDepletedMessage : BaseMessage
{
    public HarvestableSource? Source { get; set; }

    /// <summary>Null for a forced depletion.</summary>
    public Harvester? LastHarvester { get; set; }

    /// <summary>The save is repeating an earlier depletion, which has been counted and celebrated already.</summary>
    public bool IsRestored { get; set; }

    public override void OnReset() => (Source, LastHarvester, IsRestored) = (null, null, false);
}

/// <summary>A depleted source has grown back.</summary>
public sealed class OnSourceRespawnedMessage : BaseMessage
{
    public HarvestableSource? Source { get; set; }

    public override void OnReset() => Source = null;
}
