/*
 * Repeats the boat's waterline search for a shore each frame and keeps the results in a bounded
 * list, without ever requesting a landing. EachFrame adds the samples and DrawGuides draws the
 * recent ones along with the current probe. Both get the probe's position from Probe, and both do
 * nothing while visualization is off or no boat is found.
 */
using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// Shows authors where the boat looks for a shore to land on: the probe ahead of it along the stick, and where the
/// last probes found a landing or found none.
/// </summary>
public sealed class BoatControllerDebug : Component, IHasGuides
{
    private const float LeastLength = 1e-5f;
    private static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    private static readonly Color Orange = new(1f, 0.5f, 0f, 0.3f);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>Found on the boat when left out.</summary>
    [Authored]
    private BoatController? boatController;

    [Authored]
    private bool enableDebugVisualization = true;

    /// <summary>Seconds for which a probe stays shown.</summary>
    [Authored]
    private float maxLifetime = 5f;

    /// <summary>
    /// One probe is added per frame, so at 60 frames a second 20 probes cover a third of a second,
    /// and this cap drops them well before maxLifetime hides them.
    /// </summary>
    [Authored]
    private int maxSamplePositions = 20;

    private readonly List<DebugSamplePoint> debugSamplePoints = [];

    public IReadOnlyList<DebugSamplePoint> DebugSamplePoints => debugSamplePoints;

    public bool EnableDebugVisualization
    {
        get => enableDebugVisualization;
        set => enableDebugVisualization = value;
    }

    protected override void WhenCreated() => boatController ??= GetComponent<BoatController>();

    protected override void EachFrame()
    {
        if (!enableDebugVisualization || boatController is not { } boat)
            return;

        var attempted = Probe(boat);
        // Only the boat's first search is mirrored. A landing that it finds with its raised second
        // search shows here as a miss.
        var found = NavigationMesh.TryFindNearest(attempted, boat.NavMeshHitRadius, out var hit, boat.TransitionMask);
        // Without this return, a cap of zero would reach RemoveAt(0) on an empty list and throw.
        if (maxSamplePositions <= 0)
            return;
        if (debugSamplePoints.Count >= maxSamplePositions)
            debugSamplePoints.RemoveAt(0);
        // A miss stores zero as its SamplePosition, so check HitSuccess before using that
        // position.
        debugSamplePoints.Add(new(found ? hit : Vector3.Zero, attempted, found, Time.Now));
    }

    void IHasGuides.DrawGuides(Guides guides)
    {
        if (!enableDebugVisualization || boatController is not { } boat)
            return;

        var probe = Probe(boat);
        guides.Line(Yellow, boat.Transform.Position, probe);
        guides.Sphere(Orange, probe, boat.NavMeshHitRadius);
        // Expired samples are skipped here, not removed; they stay in the list until newer ones
        // push them out.
        foreach (var sample in debugSamplePoints.Where(sample => Time.Now - sample.Timestamp < maxLifetime))
        {
            guides.Sphere(Grey, sample.AttemptedPosition, 0.1f);
            if (sample.HitSuccess)
                guides.Sphere(Green, sample.SamplePosition, 0.2f);
            else
                guides.Sphere(Red, sample.AttemptedPosition, 0.2f);
        }
    }

    private static Vector3 Probe(BoatController boat)
    {
        var stick = BoatController.InputService?.State?.MovementVector ?? Vector2.Zero;
        // A stick at rest puts the probe on the boat itself. A stick at (0.3, 0.4) becomes (0.6,
        // 0.8), so a distance of 3 puts the probe 1.8 along X and 2.4 along Z.
        stick = stick.Length() <= LeastLength ? Vector2.Zero : Vector2.Normalize(stick);
        return boat.Transform.Position + boat.NavMeshHitDistance * new Vector3(stick.X, 0f, stick.Y);
    }

    /// <summary>One probe for a landing: where it looked, and what it found there.</summary>
    public readonly record struct DebugSamplePoint(
        Vector3 SamplePosition,
        Vector3 AttemptedPosition,
        bool HitSuccess,
        float Timestamp
    );
}
