using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>Something has passed between a harvester and a source.</summary>
public abstract class BaseHarvestingMessage : BaseMessage
{
    public HarvestableSource? Source { get; set; }

    public Harvester? Harvester { get; set; }

    public override void OnReset() => (Source, Harvester) = (null, null);
}

/// <summary>A harvesting message that names the tool at work.</summary>
public abstract class BaseToolUseMessage : BaseHarvestingMessage
{
    /// <summary>Null for bare hands.</summary>
    public Tool? ToolUsed { get; set; }

    public override void OnReset()
    {
        base.OnReset();
        ToolUsed = null;
    }
}

/// <summary>A source has got its first harvester.</summary>
public sealed class OnHarvestStartedMessage : BaseToolUseMessage;

/// <summary>A source has lost its last harvester.</summary>
public sealed class OnHarvestStoppedMessage : BaseToolUseMessage;

/// <summary>A harvester has hit a source, or missed it with the wrong tool of the right kind.</summary>
public sealed class OnHarvestHitMessage : BaseToolUseMessage
{
    public long Damage { get; set; }

    public bool WasSuccessful { get; set; }

    public bool WasToolValid { get; set; }

    public bool WasCriticalHit { get; set; }

    public Vector3 HitPosition { get; set; }

    public override void OnReset()
    {
        base.OnReset();
        (Damage, HitPosition) = (0, Vector3.Zero);
        WasSuccessful = WasToolValid = WasCriticalHit = false;
    }
}

/// <summary>A harvester's swing has played to its end. It names no source.</summary>
public sealed class OnHarvestHitAnimationEndMessage : BaseHarvestingMessage;

/// <summary>A harvester has no usable tool for a source.</summary>
public sealed class OnInvalidToolMessage : BaseHarvestingMessage
{
    public Tool? AttemptedTool { get; set; }

    public override void OnReset()
    {
        base.OnReset();
        AttemptedTool = null;
    }
}
