/*
 * Builds a box around the origin from 24 points, three to a corner, and lays sides, edge strips
 * and corner triangles over them. The bits of a corner's number say on which side it lies: bit 0
 * for X, 1 for Y and 2 for Z, set for the positive side. At turns a corner and an axis into a
 * point's index, so it relies on the order in which the points are added.
 */
namespace Vornale.Engine.Rendering.Models.Forms;

/// <summary>A box whose bevelled edges are shaded as if they were round.</summary>
internal static class BoxForm
{
    public static Surface Build(Vector3 size, float round)
    {
        var half = size / 2f;
        // Kept below half the shortest side so that no side shrinks to nothing: with a shortest
        // side of 1, the bevel stops at 0.475.
        var bevel = MathF.Min(round, ShortestSide(half) * 0.95f);
        var surface = new Surface();

        // Each corner has three points, one on each of the sides that meet there.
        for (var corner = 0; corner < 8; corner++)
        for (var axis = 0; axis < 3; axis++)
        {
            var point = half - new Vector3(bevel);
            point[axis] = half[axis];
            surface.Add(point * new Vector3(Sign(corner, 0), Sign(corner, 1), Sign(corner, 2)));
        }

        for (var axis = 0; axis < 3; axis++)
        {
            int second = (axis + 1) % 3,
                third = (axis + 2) % 3;
            // The four corners on the negative side of the axis, in order round it: 0, 2, 6, 4 for
            // X. Setting the axis bit gives the opposite side.
            int[] around = [0, 1 << second, 1 << second | 1 << third, 1 << third];
            foreach (var side in new[] { 0, 1 << axis })
                AddOutward(surface, [.. around.Select(corner => At(corner | side, axis))]);

            // Without a bevel the three points of a corner coincide, so edge strips and corner
            // triangles would have no area.
            if (bevel <= 0f)
                continue;

            foreach (var near in around)
            {
                var far = near | 1 << axis;
                AddOutward(surface, [At(near, second), At(far, second), At(far, third), At(near, third)]);
            }
        }

        for (var corner = 0; corner < 8 && bevel > 0f; corner++)
            AddOutward(surface, [At(corner, 0), At(corner, 1), At(corner, 2)]);

        return surface;
    }

    public static float ShortestSide(Vector3 size) => MathF.Min(size.X, MathF.Min(size.Y, size.Z));

    private static int At(int corner, int axis) => corner * 3 + axis;

    private static float Sign(int corner, int axis) => (corner >> axis & 1) == 0 ? -1f : 1f;

    private static void AddOutward(Surface surface, int[] face)
    {
        // The box surrounds the origin, so a face looks outwards when its area vector points the
        // same way as its corners.
        if (Vector3.Dot(surface.AreaVector(face), surface.Points[face[0]]) < 0f)
            Array.Reverse(face);
        surface.Faces.Add(face);
    }
}
