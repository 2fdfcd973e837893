using Vornale.Engine.Rendering.Particles;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.Environment;

/// <summary>Lets an effect die out instead of vanishing: it makes no more particles, and those alive play on.</summary>
public sealed class ParticleSafeStop : Component
{
    private ParticleEmitter? ps;

    /// <summary>Stops it and the effects beneath it; the particles left live at that multiple of their speed.</summary>
    [GameFunction]
    public void SoftStop(float speedMultiplier)
    {
        if (!ps.IsAlive)
            return;

        ps.Stop();
        foreach (var emitter in ps.GetComponentsInChildren<ParticleEmitter>())
            emitter.SimulationSpeed = speedMultiplier;
    }

    protected override void WhenCreated() => ps = GetComponent<ParticleEmitter>();
}
