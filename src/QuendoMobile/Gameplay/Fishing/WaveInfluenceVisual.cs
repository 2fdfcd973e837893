using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering;
using Vornale.Utils;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// Makes a floating thing ride the waves that the water's material draws: it works out the same wave at its place and
/// takes the wave's height and slope. Its parent holds where it rests. Far from the player, or out of sight, it keeps
/// still, since there are many of them.
/// </summary>
public sealed class WaveInfluenceVisual : Component, IHasGuides
{
    // The material's own constant, which is not quite two pi.
    private const float Turn = 6.28f;
    private const float LeastLength = 1e-5f;
    private const float GuideLength = 5f;
    private static readonly Color UpGuide = new(0f, 1f, 0f);
    private static readonly Color RightGuide = new(1f, 0f, 0f);
    private static readonly Color ForwardGuide = new(0f, 0f, 1f);

    [Authored]
    private float minDistanceFromPlayer = 60f;

    /// <summary>Tilts it with the slope of the wave.</summary>
    [Authored]
    private bool shouldRotate = true;

    [Authored]
    private Material? waterMaterial;

    /// <summary>Shows the up, right and forward that the wave gives it where it rests.</summary>
    [Authored]
    private bool drawGuides;

    [Authored]
    private bool randomizeOffset;

    [Authored]
    private Vector3 offset;

    [Authored]
    private Vector2 randomOffsetX;

    [Authored]
    private Vector2 randomOffsetY;

    [Authored]
    private Vector2 randomOffsetZ;

    private Wave wave;
    private float minDistanceFromPlayerSqr;
    private Transform parentTransform = null!;
    private Renderer? visibilityRenderer;

    /// <summary>The point moved onto the wave: (x, the wave's height at x, z).</summary>
    public Vector3 GetShaderPosition(Vector3 originalPosition) =>
        originalPosition with
        {
            Y = wave.HeightAt(originalPosition.X),
        };

    /// <summary>Up across the slope from a to b, and the forward and right that go with the parent's heading.</summary>
    public (Vector3 Up, Vector3 Right, Vector3 Forward) GetNewSpace(Vector3 a, Vector3 b) =>
        SpaceAcross(a, b, parentTransform.Forward);

    /// <summary>Drawn from the material as it is now, as the guides are drawn without the steps that read it.</summary>
    void IHasGuides.DrawGuides(Guides guides)
    {
        if (!drawGuides || waterMaterial is null)
            return;

        var (drawn, parent) = (Wave.Of(waterMaterial), Transform.Parent ?? Transform);
        var rest = parent.Position;
        var a = rest with { Y = drawn.HeightAt(rest.X) } + offset;
        var b = (rest + Vector3.Right) with { Y = drawn.HeightAt(rest.X + 1f) } + offset;
        var (up, right, forward) = SpaceAcross(a, b, parent.Forward);
        var from = Transform.Position;
        guides.Line(UpGuide, from, from + up * GuideLength);
        guides.Line(RightGuide, from, from + right * GuideLength);
        guides.Line(ForwardGuide, from, from + forward * GuideLength);
    }

    protected override void WhenCreated()
    {
        parentTransform = Transform.Parent ?? Transform;
        if (waterMaterial is { } water)
            wave = Wave.Of(water);
        minDistanceFromPlayerSqr = minDistanceFromPlayer * minDistanceFromPlayer;
        if (randomizeOffset)
            offset = new(
                Rng.Range(randomOffsetX.X, randomOffsetX.Y),
                Rng.Range(randomOffsetY.X, randomOffsetY.Y),
                Rng.Range(randomOffsetZ.X, randomOffsetZ.Y)
            );
    }

    protected override void WhenStarted() => visibilityRenderer = GetComponentInChildren<Renderer>();

    protected override void EachFrame()
    {
        if (
            Camera.Main is not { } camera
            || !CameraVisibility.IsVisible(visibilityRenderer, camera, Transform.Position)
        )
            return;

        if (FishingService.PlayerOrBoatTransform is not { IsAlive: true } player)
            return;
        if (Vector3.DistanceSquared(player.Position, Transform.Position) > minDistanceFromPlayerSqr)
            return;

        var rest = parentTransform.Position;
        var a = GetShaderPosition(rest) + offset;
        Transform.Position = a;
        if (!shouldRotate)
            return;

        var b = GetShaderPosition(rest + Vector3.Right) + offset;
        var (up, _, forward) = GetNewSpace(a, b);
        if (forward != Vector3.Zero && up != Vector3.Zero)
            Transform.Rotation = Quaternion.LookAlong(forward, up);
    }

    private static (Vector3 Up, Vector3 Right, Vector3 Forward) SpaceAcross(Vector3 a, Vector3 b, Vector3 heading)
    {
        var along = OrZero(a - b);
        var up = OrZero(Vector3.Cross(along, Vector3.Forward));
        var right = OrZero(Vector3.Cross(heading, up));
        return (up, right, OrZero(Vector3.Cross(up, right)));
    }

    private static Vector3 OrZero(Vector3 vector) =>
        vector.Length() < LeastLength ? Vector3.Zero : Vector3.Normalize(vector);

    /// <summary>The wave that the water's material draws.</summary>
    private readonly record struct Wave(float Height, float Speed, float Frequency)
    {
        public static Wave Of(Material water) =>
            new(water.GetFloat("_Wave_height"), water.GetFloat("_Wave_speed"), water.GetFloat("_Wave_frequency"));

        public float HeightAt(float x) => Height * MathF.Sin(Time.Now * Speed + x * Frequency * Turn);
    }
}
