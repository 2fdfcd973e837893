using Vornale.Engine.Rendering.Quads;

namespace Vornale.Engine.Rendering.Particles;

/// <summary>
/// Throws out small shapes that fly, fade and die: all at once, or in a steady stream. Once thrown they no longer
/// follow the object. Pairs of numbers are the least and the most that a particle may get.
/// </summary>
public sealed class ParticleEmitter : QuadRenderer
{
    private const int MostParticles = 512;

    [Authored]
    private bool playWhenEnabled = true;

    [Authored]
    private int burst;

    [Authored]
    private float perSecond;

    /// <summary>For how many seconds the stream runs; at 0, until it is stopped.</summary>
    [Authored]
    private float duration;

    /// <summary>The box around the object in which particles appear.</summary>
    [Authored]
    private Vector3 area;

    /// <summary>Degrees from the object's up: 0 throws straight up, 90 outwards, 180 down.</summary>
    [Authored]
    private Vector2 angle = new(0f, 45f);

    [Authored]
    private Vector2 speed = new(1f, 2f);

    [Authored]
    private Vector2 lifetime = new(0.6f, 1f);

    [Authored]
    private Vector2 size = new(0.2f, 0.3f);

    /// <summary>The most degrees a second that a particle turns; at 0 it stays upright.</summary>
    [Authored]
    private float spin;

    [Authored]
    private float gravity;

    [Authored]
    private float drag;

    /// <summary>How fast particles wander from side to side.</summary>
    [Authored]
    private float flutter;

    [Authored]
    private QuadShape shape = QuadShape.Disc;

    [Authored]
    private ParticleLook look;

    /// <summary>Whether particles lie level, like ripples, instead of turning to the camera.</summary>
    [Authored]
    private bool flat;

    /// <summary>Each particle takes one of these.</summary>
    [Authored]
    private Color[] colors = [Color.White];

    [Authored]
    private Curve? sizeOverLife;

    [Authored]
    private Curve? opacityOverLife;

    private readonly List<Particle> particles = [];
    private SeededRandom? random;
    private Bounds bounds;
    private float streamAge;
    private float owed;
    private int burstOwed;

    /// <summary>How fast its particles live and move: 1 as authored, 0 frozen where they are.</summary>
    [Authored]
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>
    /// Tints each particle as it is thrown; an alpha of 0 throws unseen ones, and one of 1 or more fully seen ones.
    /// Those already thrown keep the tint they were given.
    /// </summary>
    public Color StartColor { get; set; } = Color.White;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits, or what it emitted still lives.</summary>
    public bool IsPlaying => IsEmitting || burstOwed > 0 || particles.Count > 0;

    public int ParticleCount => particles.Count;

    public override Bounds Bounds => bounds;

    /// <summary>Starts this emitter and those beneath it, from wherever the object stands at the end of the frame.</summary>
    public void Play()
    {
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>())
            emitter.Begin();
    }

    /// <summary>Stops this emitter and those beneath it from making more; the particles alive play out.</summary>
    public void Stop()
    {
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>())
            (emitter.IsEmitting, emitter.burstOwed) = (false, 0);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (playWhenEnabled)
            Begin();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        (IsEmitting, burstOwed) = (false, 0);
        particles.Clear();
    }

    protected override void EachLateFrame()
    {
        if (!IsPlaying)
            return;

        var seconds = Time.Delta * MathF.Max(SimulationSpeed, 0f);
        Emit(seconds);
        Move(seconds);
    }

    internal override void AddQuads(QuadList quads)
    {
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var opacity = opacityOverLife?.Evaluate(life) ?? MathF.Min((1f - life) * 4f, 1f);
            var color = look switch
            {
                ParticleLook.Lit => quads.Lit(particle.Color),
                ParticleLook.Bright => QuadList.Blended(particle.Color),
                _ => QuadList.Glowing(particle.Color),
            };
            var width = particle.Size * (sizeOverLife?.Evaluate(life) ?? 1f);
            var turn = particle.Spin * (particle.Age + particle.Phase);
            quads.Add(shape, particle.Position, width, color * Math.Clamp(opacity, 0f, 1f), turn, flat);
        }
    }

    private void Begin() => (IsEmitting, burstOwed, streamAge, owed) = (perSecond > 0f, burst, 0f, 0f);

    private void Emit(float seconds)
    {
        if (IsEmitting)
        {
            owed += perSecond * seconds;
            streamAge += seconds;
            IsEmitting = duration <= 0f || streamAge < duration;
        }

        var count = Math.Min(burstOwed + (int)owed, MostParticles - particles.Count);
        (burstOwed, owed) = (0, owed % 1f);
        for (var i = 0; i < count; i++)
            particles.Add(NewParticle());
    }

    private Particle NewParticle()
    {
        // Its own dice, so that adding an effect never changes how the game plays out.
        var dice = random ??= new(Time.FrameCount + (int)Vector3.Dot(Transform.Position, new(73f, 37f, 191f)));
        var (outward, upward) = MathF.SinCos(float.DegreesToRadians(Within(angle)));
        var (x, z) = MathF.SinCos(dice.Range(0f, MathF.Tau));
        var offset = new Vector3(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f)) * area;
        var placement = Transform.WorldMatrix;
        return new()
        {
            Position = Vector3.Transform(offset, placement),
            Velocity = Vector3.TransformNormal(
                new Vector3(x * outward, upward, z * outward) * Within(speed),
                placement
            ),
            Lifetime = MathF.Max(Within(lifetime), 0.01f),
            Size = Within(size) * Vector3.TransformNormal(Vector3.UnitY, placement).Length(),
            Spin = dice.Range(-spin, spin),
            Phase = dice.Range(0f, MathF.Tau),
            Color = Tinted(colors.Length > 0 ? colors[dice.Range(0, colors.Length)] : Color.White),
        };

        float Within(Vector2 range) => dice.Range(range.X, range.Y);
    }

    private Color Tinted(Color color) =>
        Color.FromVector(color.ToVector() * (StartColor.ToVector() with { W = Maths.Clamp01(StartColor.A) }));

    private void Move(float seconds)
    {
        bounds = Bounds.Of(Transform.Position);
        var slowing = MathF.Exp(-drag * seconds);
        var living = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            var (x, z) = MathF.SinCos(particle.Age * 3f + particle.Phase);
            particle.Velocity = (particle.Velocity - Vector3.UnitY * (gravity * seconds)) * slowing;
            particle.Position += (particle.Velocity + new Vector3(x, 0f, z * 0.5f) * flutter) * seconds;
            particles[living++] = particle;
            bounds = bounds.Including(Bounds.Around(particle.Position, new(particle.Size)));
        }

        particles.RemoveRange(living, particles.Count - living);
    }

    /// <summary>One living particle.</summary>
    private record struct Particle(
        Vector3 Position,
        Vector3 Velocity,
        Color Color,
        float Age,
        float Lifetime,
        float Size,
        float Spin,
        float Phase
    );
}
