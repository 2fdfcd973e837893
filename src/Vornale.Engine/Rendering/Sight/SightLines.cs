namespace Vornale.Engine.Rendering.Sight;

/// <summary>
/// The lines from the camera to what must stay in sight, and which meshes cross them. A mesh that does turns
/// see-through over a moment, and solid again once it no longer does.
/// </summary>
internal sealed class SightLines
{
    /// <summary>How little of a see-through thing is left.</summary>
    public const float LeastOpacity = 0.4f;

    private const float SecondsToClear = 0.2f;
    private const float SecondsToReturn = 0.45f;

    // Something this near to the point looked at stands beside it, not in front of it.
    private const float NearestCover = 0.45f;

    private readonly List<(Vector3 From, Vector3 To, Transform Kept, Transform? Carrier)> lines = [];
    private Bounds reach;

    public void Begin(Vector3 eye, Vector3 right, List<KeepInSight> kept)
    {
        lines.Clear();
        reach = new(eye, eye);
        foreach (var keeper in kept)
        {
            var transform = keeper.Transform;
            var (foot, height, side) = (transform.Position, keeper.Height, right * keeper.Radius);
            var (middle, legs) = (foot + Vector3.UnitY * (height * 0.5f), foot + Vector3.UnitY * (height * 0.3f));

            // Something that hides no more than his shins, like a fence, leaves him in plain sight; something short
            // that hides the rest of his legs or one side of him, like a child or a low bough, does not.
            foreach (
                var point in (ReadOnlySpan<Vector3>)
                    [
                        middle,
                        middle + side,
                        middle - side,
                        legs,
                        legs + side,
                        legs - side,
                        foot + Vector3.UnitY * (height * 0.9f),
                    ]
            )
            {
                lines.Add((eye, point, transform, keeper.Carrier));
                reach = reach.Including(point);
            }
        }
    }

    /// <summary>Moves the renderer's see-through share towards whether it hides anything now.</summary>
    public void Follow(MeshRenderer renderer, in Bounds bounds)
    {
        var hides = lines.Count > 0 && CanSeeThrough(renderer) && bounds.Overlaps(reach) && Hides(renderer, bounds);

        // Timed from its own last look, since a picture need not be drawn every step, and what has been out of view
        // for a while has long since settled.
        var now = Time.UnscaledNow;
        var step = (now - renderer.SeeThroughFollowedAt) / (hides ? SecondsToClear : SecondsToReturn);
        renderer.SeeThroughFollowedAt = now;
        renderer.SeeThrough = Maths.Clamp01(renderer.SeeThrough + (hides ? step : -step));
    }

    private static bool CanSeeThrough(MeshRenderer renderer)
    {
        var materials = renderer.Materials;
        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i] is not { Shader: Shader.Lit, IsTransparent: false, InFront: false })
                return false;
        }

        return renderer.Mesh is not null;
    }

    private bool Hides(MeshRenderer renderer, in Bounds bounds)
    {
        Matrix4x4? toLocal = null;
        foreach (var (from, to, kept, carrier) in lines)
        {
            // What carries a thing need not hold it, as a horse does not hold whoever jumps onto it.
            if (!Crosses(bounds, from, to) || IsWithin(renderer.Transform, kept, carrier))
                continue;

            toLocal ??= Matrix4x4.Invert(renderer.Transform.WorldMatrix, out var inverse)
                ? inverse
                : Matrix4x4.Identity;

            var length = Vector3.Distance(from, to);
            var farthest = 1f - MathF.Min(NearestCover / MathF.Max(length, 1e-3f), 1f);
            var (mesh, joints) = renderer is PosedMeshRenderer posed
                ? (posed.BlendedMesh!, posed.Joints)
                : (renderer.Mesh!, []);
            if (
                HitsTriangle(
                    mesh,
                    joints,
                    Vector3.Transform(from, toLocal.Value),
                    Vector3.Transform(to, toLocal.Value),
                    farthest
                )
            )
                return true;
        }

        return false;
    }

    private static bool IsWithin(Transform part, Transform kept, Transform? carrier) =>
        part.IsWithin(kept) || (carrier is not null && part.IsWithin(carrier));

    /// <summary>Whether the segment meets the box, by the slab test.</summary>
    private static bool Crosses(in Bounds box, Vector3 from, Vector3 to)
    {
        var direction = to - from;
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, along) = (from[axis], direction[axis]);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (start < box.Min[axis] || start > box.Max[axis])
                    return false;
                continue;
            }

            var (near, far) = ((box.Min[axis] - start) / along, (box.Max[axis] - start) / along);
            if (near > far)
                (near, far) = (far, near);
            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
            if (enter > leave)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Whether the segment meets a triangle before the given share of its length, faced either way. A posed mesh is
    /// met where its joints carry it, since a figure's arms and head are seldom where they rest.
    /// </summary>
    private static bool HitsTriangle(Mesh mesh, Matrix4x4[] joints, Vector3 from, Vector3 to, float farthest)
    {
        var direction = to - from;
        var vertices = mesh.Vertices;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var triangles = mesh.Triangles(subMesh);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var a = Drawn(vertices[triangles[i]], joints);
                var (ab, ac) = (
                    Drawn(vertices[triangles[i + 1]], joints) - a,
                    Drawn(vertices[triangles[i + 2]], joints) - a
                );
                var across = Vector3.Cross(direction, ac);
                var determinant = Vector3.Dot(ab, across);
                if (MathF.Abs(determinant) < 1e-9f)
                    continue;

                var toStart = from - a;
                var u = Vector3.Dot(toStart, across) / determinant;
                if (u is < 0f or > 1f)
                    continue;

                var up = Vector3.Cross(toStart, ab);
                var v = Vector3.Dot(direction, up) / determinant;
                if (v < 0f || u + v > 1f)
                    continue;

                var along = Vector3.Dot(ac, up) / determinant;
                if (along > 0f && along < farthest)
                    return true;
            }
        }

        return false;
    }

    private static Vector3 Drawn(in Vertex vertex, Matrix4x4[] joints) =>
        (uint)vertex.Joint < (uint)joints.Length
            ? Vector3.Transform(vertex.Position, joints[vertex.Joint])
            : vertex.Position;
}
