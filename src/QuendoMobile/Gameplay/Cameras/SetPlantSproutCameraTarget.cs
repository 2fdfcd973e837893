using Vornale.Engine.Cameras;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Cameras;

/// <summary>Makes the sprout that the player came to last the only member of a target group.</summary>
public sealed class SetPlantSproutCameraTarget : Component
{
    [Authored]
    private TargetGroup targetGroup = null!;

    protected override void WhenStarted() => this.Listen<OnSproutTargetChangedMessage>(Frame);

    private void Frame(OnSproutTargetChangedMessage sprout)
    {
        targetGroup.Members.Clear();
        if (sprout.Target is not null)
            targetGroup.Add(sprout.Target, sprout.Weight, sprout.Radius);
    }
}
