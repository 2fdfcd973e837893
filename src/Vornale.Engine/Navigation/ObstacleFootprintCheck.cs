using Vornale.Engine.Content.Checking;
using Vornale.Engine.Rendering;

namespace Vornale.Engine.Navigation;

/// <summary>
/// Reports an obstacle of a template whose outline reaches beyond what the template draws at the height of a walker:
/// someone held off by empty air feels caught on nothing. The drawn shape is the outline, seen from above, of the
/// meshes of the obstacle's object and its children, or of the whole template when those draw nothing.
/// </summary>
internal sealed class ObstacleFootprintCheck : IContentCheck
{
    /// <summary>What stands higher than a walker, a canopy or an eave, does not hold him back.</summary>
    private const float WalkerHeight = 1.5f;

    /// <summary>Rounding and the few centimetres of a soft edge.</summary>
    private const float Leeway = 0.05f;

    private const int CirclePoints = 16;

    public void Check(ContentSet content)
    {
        foreach (var template in content.Assets<ObjectTemplate>())
        {
            var root = template.Prototype;
            foreach (var obstacle in root.GetComponentsInChildren<NavigationObstacle>(includeInactive: true))
            {
                // A fog bank or a cloud of particles has no outline to hold the obstacle to.
                if (obstacle.GetComponentsInChildren<Renderer>(includeInactive: true).Any(r => r is not MeshRenderer))
                    continue;

                var floor = obstacle.Transform.Position.Y;
                var drawn = Silhouette(obstacle.GetComponentsInChildren<MeshRenderer>(includeInactive: true), floor);
                if (drawn.Length < 3)
                    drawn = Silhouette(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true), floor);
                if (drawn.Length < 3)
                    continue;

                var beyond = Outline(obstacle).Max(point => DistanceOutside(drawn, point));
                if (beyond > Leeway)
                    content.Error(
                        obstacle,
                        $"the obstacle reaches {beyond:0.00} m beyond what is drawn; make it no wider than the model"
                    );
            }
        }
    }

    /// <summary>The corners of the obstacle's shape as authored, before it is grown to keep walkers clear.</summary>
    internal static IEnumerable<Vector2> Outline(NavigationObstacle obstacle)
    {
        var transform = obstacle.Transform;
        var scale = Vector2.Abs(transform.WorldScale.XZ);
        Vector2 InWorld(Vector2 local) => transform.ToWorldPoint(obstacle.Center + local.AtHeight(0f)).XZ;

        switch (obstacle.Shape)
        {
            case ObstacleShape.Box:
                var centre = InWorld(Vector2.Zero);
                var right = transform.Right.XZ.Normalized();
                var forward = new Vector2(-right.Y, right.X);
                var half = obstacle.Size.XZ * scale / 2f;
                foreach (var (x, z) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
                    yield return centre + right * (half.X * x) + forward * (half.Y * z);
                break;
            case ObstacleShape.Circle:
                var middle = InWorld(Vector2.Zero);
                var radius = obstacle.Radius * MathF.Max(scale.X, scale.Y);
                for (var i = 0; i < CirclePoints; i++)
                {
                    var (sine, cosine) = MathF.SinCos(MathF.Tau * i / CirclePoints);
                    yield return middle + new Vector2(cosine, sine) * radius;
                }
                break;
            default:
                var posts = (obstacle.Closed ? obstacle.Points.Append(obstacle.Points[0]) : obstacle.Points)
                    .Select(InWorld)
                    .ToArray();
                for (var i = 0; i + 1 < posts.Length; i++)
                {
                    var along = (posts[i + 1] - posts[i]).Normalized();
                    var across = new Vector2(-along.Y, along.X) * (obstacle.Thickness / 2f);
                    yield return posts[i] + across;
                    yield return posts[i] - across;
                    yield return posts[i + 1] + across;
                    yield return posts[i + 1] - across;
                }
                break;
        }
    }

    /// <summary>The convex outline, seen from above and counter-clockwise, of what the meshes draw from the floor up to a walker's height.</summary>
    internal static Vector2[] Silhouette(IEnumerable<MeshRenderer> renderers, float floor)
    {
        var points = new List<Vector2>();
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var placement = renderer.Transform.WorldMatrix;
            var vertices = mesh.Vertices;
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                var triangles = mesh.Triangles(subMesh);
                for (var i = 0; i + 2 < triangles.Length; i += 3)
                {
                    List<Vector3> corners =
                    [
                        Vector3.Transform(vertices[triangles[i]].Position, placement),
                        Vector3.Transform(vertices[triangles[i + 1]].Position, placement),
                        Vector3.Transform(vertices[triangles[i + 2]].Position, placement),
                    ];
                    var cut = Clip(Clip(corners, floor, above: true), floor + WalkerHeight, above: false);
                    points.AddRange(cut.Select(corner => corner.XZ));
                }
            }
        }
        return ConvexHull(points);
    }

    /// <summary>Keeps the part of a flat polygon above (or below) a height.</summary>
    private static List<Vector3> Clip(List<Vector3> polygon, float height, bool above)
    {
        var kept = new List<Vector3>(polygon.Count + 1);
        for (var i = 0; i < polygon.Count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var (fromIn, toIn) = (IsKept(from), IsKept(to));
            if (fromIn)
                kept.Add(from);
            if (fromIn != toIn)
                kept.Add(Vector3.Lerp(from, to, (height - from.Y) / (to.Y - from.Y)));
        }
        return kept;

        bool IsKept(Vector3 point) => above ? point.Y >= height : point.Y <= height;
    }

    /// <summary>Andrew's monotone chain: the lower side left to right, then the upper side back.</summary>
    private static Vector2[] ConvexHull(List<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        if (sorted.Length < 3)
            return sorted;

        var hull = new Vector2[sorted.Length * 2];
        var count = 0;
        foreach (var point in sorted)
            count = Append(hull, count, point, 2);
        for (int i = sorted.Length - 2, lower = count + 1; i >= 0; i--)
            count = Append(hull, count, sorted[i], lower);
        return hull[..(count - 1)];

        static int Append(Vector2[] hull, int count, Vector2 point, int least)
        {
            while (count >= least && Cross(hull[count - 2], hull[count - 1], point) <= 0f)
                count--;
            hull[count] = point;
            return count + 1;
        }
    }

    /// <summary>How far a point lies outside a convex counter-clockwise outline; 0 or less inside it.</summary>
    private static float DistanceOutside(Vector2[] hull, Vector2 point)
    {
        var farthest = float.NegativeInfinity;
        for (var i = 0; i < hull.Length; i++)
        {
            var (from, to) = (hull[i], hull[(i + 1) % hull.Length]);
            var edge = to - from;
            var outward = new Vector2(edge.Y, -edge.X) / edge.Length();
            farthest = MathF.Max(farthest, Vector2.Dot(point - from, outward));
        }
        return farthest;
    }

    private static float Cross(Vector2 origin, Vector2 a, Vector2 b) =>
        (a.X - origin.X) * (b.Y - origin.Y) - (a.Y - origin.Y) * (b.X - origin.X);
}
