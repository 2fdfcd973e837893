namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>
/// Turns a harvester's figure towards its work, which may lie beside or behind the place where it stopped. The
/// harvester itself keeps its heading, which the camera looks along.
/// </summary>
public sealed class HarvesterFacing : Component
{
    [Authored, Shorthand]
    private Harvester harvester = null!;

    [Authored]
    private float degreesPerSecond = 900f;

    /// <summary>Until the harvester walks or turns from this, the figure stays as its work left it.</summary>
    private Quaternion? headingAtWork;

    protected override void EachFrame()
    {
        var (heading, step) = (harvester.Transform.Rotation, degreesPerSecond * Time.Delta);
        if (harvester is { IsMoving: false, ActiveTargets: [{ IsAlive: true } source, ..] })
        {
            headingAtWork = heading;
            var facing = Quaternion.LookAlong((source.Transform.Position - Transform.Position).Flat());
            Transform.Rotation = Transform.Rotation.RotateTowards(facing, step);
        }
        else if (harvester.IsMoving || heading != headingAtWork)
        {
            headingAtWork = null;
            Transform.LocalRotation = Transform.LocalRotation.RotateTowards(Quaternion.Identity, step);
        }
    }
}
