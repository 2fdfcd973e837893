/*
 * Eases a flight time or a delay from its usual value towards a minimum as more units are sent.
 */
namespace Vornale.InventorySystem.Transfers.Arcs;

/// <summary>How the flights of a long delivery get shorter and closer together.</summary>
public sealed class DynamicSpeedSettings
{
    [Authored]
    public bool HasDynamicSpeed { get; init; } = true;

    [Authored]
    public float MinDuration { get; init; } = 0.4f;

    [Authored]
    public float MinDelay { get; init; } = 0.1f;

    [Authored]
    public int ItemsToMaxSpeed { get; init; } = 10;

    [Authored]
    public Curve SpeedCurve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Whether each item starts slowly again.</summary>
    [Authored]
    public bool PerItemTypeRamping { get; init; }

    internal float Duration(float usual, int unitsSent) => Ramp(usual, MinDuration, unitsSent);

    internal float Delay(float usual, int unitsSent) => Ramp(usual, MinDelay, unitsSent);

    /// <summary>
    /// With usual 1, least 0.4 and the default curve, 5 of 10 units give 0.7; from 10 on it stays
    /// at 0.4. The cast keeps 5 / 10 from becoming 0.
    /// </summary>
    private float Ramp(float usual, float least, int unitsSent) =>
        HasDynamicSpeed
            ? Maths.Lerp(usual, least, SpeedCurve.Evaluate(Maths.Clamp01(unitsSent / (float)ItemsToMaxSpeed)))
            : usual;
}
