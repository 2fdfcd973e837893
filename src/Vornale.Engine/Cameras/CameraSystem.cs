/*
 * Ranks the enabled virtual cameras once a frame; Step gathers groups first because framing reads
 * their position and radius, and blends last because blenders read the framed poses.
 */
namespace Vornale.Engine.Cameras;

/// <summary>Late in each frame: groups find their middle, virtual cameras frame them, and the real camera follows.</summary>
internal sealed class CameraSystem
{
    private VirtualCamera? shown;
    private int tickets;

    public static CameraSystem Current => PerBoot.Get<CameraSystem>();

    public List<TargetGroup> Groups { get; } = [];

    public List<VirtualCamera> Cameras { get; } = [];

    public List<CameraBlender> Blenders { get; } = [];

    public int NextTicket() => ++tickets;

    public void Step()
    {
        foreach (var group in Groups)
            group.Gather();

        VirtualCamera? leader = null;
        foreach (var camera in Cameras)
        {
            // Tickets only grow, so (10, 4) beats (10, 3) but loses to (11, 1).
            if (leader is null || (camera.Priority, camera.RaisedAt).CompareTo((leader.Priority, leader.RaisedAt)) > 0)
                leader = camera;
        }
        // A camera that has just taken the lead is not yet seen, so it jumps into place.
        foreach (var camera in Cameras)
            camera.Framing?.Frame(camera, isSeen: camera == leader && camera == shown);

        shown = leader;
        if (leader is null)
            return;

        foreach (var blender in Blenders)
            blender.Show(leader);
    }
}
