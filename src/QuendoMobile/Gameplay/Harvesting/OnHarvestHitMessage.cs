using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>A harvester has hit a source, or missed it with the wrong tool of the right kind.</summary>
public sealed class OnHarvestHitMessage : BaseMessage
{
    /// <summary>Null for bare hands.</summary>
    public Tool? ToolUsed { get; set; }

    public long Damage { get; set; }

    public bool WasSuccessful { get; set; }

    public bool WasToolValid { get; set; }

    public bool WasCriticalHit { get; set; }

    public Vector3 HitPosition { get; set; }

    public override void OnReset()
    {
        (ToolUsed, Damage, HitPosition) = (null, 0, Vector3.Zero);
        WasSuccessful = WasToolValid = WasCriticalHit = false;
    }
}
