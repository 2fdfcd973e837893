using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>How a tool falls short.</summary>
public enum ToolRequirementKind
{
    Missing,
    WrongToolOfType,
}

/// <summary>Some work needs a kind of tool that is not at hand, or a better one of its kind.</summary>
public sealed class OnMissingToolMessage : BaseMessage
{
    public ToolRequirementKind Kind { get; set; }

    /// <summary>Null when the work is not a harvest.</summary>
    public Harvester? SourceHarvester { get; set; }

    public List<ToolType> RequiredToolTypes { get; } = [];

    public override void OnReset()
    {
        (Kind, SourceHarvester) = (default, null);
        RequiredToolTypes.Clear();
    }
}
