using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Boss;

/// <summary>Remembers the boss that was announced last.</summary>
public sealed class BossCameraTargetSetter : Component
{
    [Authored]
    private Transform? bossCameraTarget;

    /// <summary>The boss's transform, not this object's own.</summary>
    public new Transform? Transform => bossCameraTarget;

    protected override void WhenStarted() =>
        this.Listen<OnBossCameraTargetSet>(message => bossCameraTarget = message.BossCameraTarget);
}
