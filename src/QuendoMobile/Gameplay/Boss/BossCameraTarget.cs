using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Boss;

/// <summary>Announces its object as the boss, for cameras in other scenes to follow.</summary>
public sealed class BossCameraTarget : Component
{
    public void Enable() => Messages.Publish<OnBossCameraTargetSet>(message => message.BossCameraTarget = Transform);

    protected override void WhenStarted() => Enable();
}

/// <summary>A boss has appeared.</summary>
public sealed class OnBossCameraTargetSet : BaseMessage
{
    public Transform? BossCameraTarget;

    public override void OnReset() => BossCameraTarget = null;
}
