using QuendoMobile.Gameplay.Player.Lookup;

namespace QuendoMobile.Gameplay.Boss;

/// <summary>Keeps its object at a fixed offset from the boss.</summary>
public sealed class FollowBoss : OffsetFollower
{
    [Authored]
    private BossCameraTargetSetter bossCameraTargetSetter = null!;

    protected override Transform? Source => bossCameraTargetSetter.Transform;
}
