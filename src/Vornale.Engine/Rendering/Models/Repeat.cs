/*
 * Works out where each copy of a shape goes, from regular steps that grow with the copy's number
 * and random ones drawn anew.
 */
namespace Vornale.Engine.Rendering.Models;

/// <summary>How a shape is copied: in a row, around its parent or at listed places, each copy a little different.</summary>
internal sealed class Repeat
{
    [Authored]
    private int count = 1;

    [Authored]
    private List<Vector3>? at;

    [Authored]
    private Vector3 step;

    [Authored]
    private Vector3 turn;

    [Authored]
    private float grow = 1f;

    [Authored]
    private Vector3 scatter;

    [Authored]
    private Vector3 tilt;

    [Authored]
    private float resize;

    /// <summary>
    /// A list of places overrides count, and Place indexes that list, so copy must stay below this.
    /// </summary>
    public int Count => at?.Count ?? count;

    public (Vector3 At, Quaternion Turn, Vector3 Scale) Place(Shape shape, int copy, SeededRandom random)
    {
        var swing = Quaternion.FromAngles(turn * copy);
        // The swing turns At about the parent's origin, but step and the listed place stay along
        // the parent's axes. Copy 0 has neither swing nor step.
        var place = swing * shape.At + step * copy + (at?[copy] ?? Vector3.Zero) + Within(scatter, random);
        var lean = Quaternion.FromAngles(shape.Turn + Within(tilt, random));
        // With grow 0.9, copy 2 is 0.81 of the size, and a resize of 0.1 spreads that from 0.729
        // to 0.891. This draw comes after those for scatter and tilt; another order would change
        // the copies a seed gives.
        var size = MathF.Pow(grow, copy) * (1f + random.Range(-resize, resize));
        return (place, swing * lean, shape.Scale * size);
    }

    private static Vector3 Within(Vector3 reach, SeededRandom random) =>
        reach * new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
}
