using Vornale.Characters;
using Vornale.Engine.Rendering.Particles;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>Trails foam behind the boat while it moves, and lets the last of it fade when it stops.</summary>
public sealed class BoatWake : Component
{
    /// <summary>Of the boat's full speed, squared, as the controller tells it.</summary>
    [Authored]
    private float leastRelativeSpeed = 0.02f;

    [Authored]
    private ParticleEmitter foam = null!;

    private NavMeshAgentController? agentController;

    protected override void WhenStarted() => agentController = GetComponentInParent<NavMeshAgentController>();

    protected override void EachFrame()
    {
        var isMoving = agentController is { } helm && helm.CurrentRelativeSpeed > leastRelativeSpeed;
        if (isMoving && !foam.IsEmitting)
            foam.Play();
        else if (!isMoving && foam.IsEmitting)
            foam.Stop();
    }
}
