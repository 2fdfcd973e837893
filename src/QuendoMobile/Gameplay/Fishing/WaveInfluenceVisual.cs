using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering;
using Vornale.Utils;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// Makes a floating thing ride the waves that the water's material draws: it works out the same wave at its place and
/// takes the wave's height and slope. Its parent holds where it rests. Far from the player, or out of sight, it keeps
/// still, since there are many of them.
/// </summary>
public sealed class WaveInfluenceVisual : Component
{
    // The material's own constant, which is not quite two pi.
    private const float Turn = 6.28f;
    private const float LeastLength = 1e-5f;

    [Authored]
    private float minDistanceFromPlayer = 60f;

    /// <summary>Tilts it with the slope of the wave.</summary>
    [Authored]
    private bool shouldRotate = true;

    [Authored]
    private Material? waterMaterial;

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

    private float waveFrequency;
    private float waveHeight;
    private float waveSpeed;
    private float minDistanceFromPlayerSqr;
    private Transform parentTransform = null!;
    private Renderer? visibilityRenderer;

    /// <summary>The point moved onto the wave: (x, the wave's height at x, z).</summary>
    public Vector3 GetShaderPosition(Vector3 originalPosition) =>
        originalPosition with
        {
            Y = WaveHeightAt(originalPosition.X),
        };

    /// <summary>Up across the slope from a to b, and the forward and right that go with the parent's heading.</summary>
    public (Vector3 Up, Vector3 Right, Vector3 Forward) GetNewSpace(Vector3 a, Vector3 b)
    {
        var along = OrZero(a - b);
        var up = OrZero(Vector3.Cross(along, Vector3.Forward));
        var right = OrZero(Vector3.Cross(parentTransform.Forward, up));
        return (up, right, OrZero(Vector3.Cross(up, right)));
    }

    protected override void WhenCreated()
    {
        parentTransform = Transform.Parent ?? Transform;
        if (waterMaterial is { } water)
            (waveFrequency, waveSpeed, waveHeight) = (
                water.GetFloat("_Wave_frequency"),
                water.GetFloat("_Wave_speed"),
                water.GetFloat("_Wave_height")
            );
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

    private float WaveHeightAt(float x) => waveHeight * MathF.Sin(Time.Now * waveSpeed + x * waveFrequency * Turn);

    private static Vector3 OrZero(Vector3 vector) =>
        vector.Length() < LeastLength ? Vector3.Zero : Vector3.Normalize(vector);
}
