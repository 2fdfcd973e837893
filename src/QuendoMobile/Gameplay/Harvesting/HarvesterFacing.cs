namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>Turns a harvester towards its work, which may lie beside or behind the place where it stopped.</summary>
public sealed class HarvesterFacing : Component
{
    [Authored, Shorthand]
    private Harvester harvester = null!;

    [Authored]
    private float degreesPerSecond = 720f;

    protected override void EachFrame()
    {
        if (harvester is not { IsMoving: false, ActiveTargets: [{ IsAlive: true } source, ..] })
            return;

        var facing = Quaternion.LookAlong((source.Transform.Position - Transform.Position).Flat());
        Transform.Rotation = Transform.Rotation.RotateTowards(facing, degreesPerSecond * Time.Delta);
    }
}
