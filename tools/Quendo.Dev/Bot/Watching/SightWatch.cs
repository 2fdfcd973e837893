using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Cameras;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Frames;
using Vornale.Engine.Rendering.Models;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.Engine.Rendering.Sight;

namespace Quendo.Dev.Bot.Watching;

/// <summary>
/// Fails the bot when something solid is drawn whole across the line from the camera to the middle of the player, or
/// to his legs, or to those of his figure in the boat, of one that stands in for him or of an animal he handles:
/// whatever stands in front of them must fade, and a figure that stands in for him must not fade itself. It gathers a
/// picture as the window would, so that the game decides what fades just as it does for a player, and then judges
/// that by the triangles as they are drawn, posed figures in their poses.
/// </summary>
public sealed class SightWatch : IDisposable
{
    private const float SecondsBetweenLooks = 0.3f;

    // Something this near to the point looked at stands beside it or is held by it, not in front of it.
    private const float Beside = 0.6f;

    /// <summary>The heights looked at, as shares of the height from the feet to the top of the body.</summary>
    private static readonly float[] Heights = [0.5f, 0.3f];

    private readonly GameBot bot;
    private readonly RenderFrame frame = new();

    // What fades does not hang on the quality, and shadows only add to the work.
    private readonly RenderPipeline shadowless = new() { ShadowDistance = 0f };
    private float secondsSinceLook;

    public SightWatch(GameBot bot)
    {
        this.bot = bot;
        bot.FrameEnded += Look;
    }

    public void Dispose() => bot.FrameEnded -= Look;

    private void Look()
    {
        secondsSinceLook += Time.UnscaledDelta;
        if (secondsSinceLook < SecondsBetweenLooks)
            return;

        secondsSinceLook = 0f;
        if (Camera.Main is not { } camera || SceneLoader.IsHurried || PlayerFinder.PlayerTransform is not { } player)
            return;

        frame.Gather(Viewpoint.Of(camera), shadowless, isShown: false);
        var (eye, drawn) = (camera.Transform.Position, frame.MeshRenderers);
        foreach (var (figure, _) in StandIns(player))
        {
            // Whatever fades for the sake of others, the figure in his place must stay whole.
            if (drawn.FirstOrDefault(renderer => renderer.Transform == figure) is { SeeThrough: > 0f })
                bot.Expect(false, $"{figure.Name}, who stands in for the player, to be drawn whole, but it fades");
        }
        foreach (var (watched, belonging, foot, height) in Watched(player))
        {
            foreach (var share in Heights)
            {
                var point = foot + Vector3.UnitY * (height * share);
                if (!IsOnScreen(camera, point) || HiderOf(drawn, belonging, eye, point) is not { } hider)
                    continue;

                bot.Expect(
                    false,
                    $"whatever stands between the camera and {watched.Name} at {point:0.0} to fade, but '{hider.SceneObject.Path}' at {hider.Bounds.Center:0.0} is drawn whole"
                );
            }
        }
    }

    /// <summary>The first solid thing, other than a figure of Quendo, drawn whole across the line from the eye.</summary>
    private static MeshRenderer? HiderOf(
        IReadOnlyList<MeshRenderer> drawn,
        Transform watched,
        Vector3 eye,
        Vector3 point
    )
    {
        var hiders = drawn
            .Where(renderer => renderer.SeeThrough == 0f && Hides(renderer, watched, eye, point))
            .ToList();
        if (hiders.Count == 0)
            return null;

        // He may stand in for himself, as on the boat or the horse, and never hides himself.
        var figures = QuendoFigures();
        return hiders.FirstOrDefault(hider => !figures.Exists(figure => hider.Transform.IsWithin(figure)));
    }

    /// <summary>
    /// The player while one of his own figures shows, or else the figures that stand in for him, and the animals he
    /// handles: each with what belongs to it, where it stands and how tall it is.
    /// </summary>
    private IEnumerable<(Transform Watched, Transform Belonging, Vector3 Foot, float Height)> Watched(Transform player)
    {
        if (player.GetComponent<Collider>() is not { } body)
            yield break;

        var height = body.Bounds.Max.Y - player.Position.Y;
        if (IsShown(body))
            yield return (player, player, body.Bounds.Center with { Y = player.Position.Y }, height);
        foreach (var (figure, carrier) in StandIns(player))
            yield return (figure, carrier, figure.Position, height);

        foreach (var animal in PlayerFinder.PlayerAnimalStack?.HeldAnimals ?? [])
        {
            if (animal.GetComponent<Collider>() is { } animalBody)
            {
                var (feet, top) = (animal.Transform.Position, animalBody.Bounds.Max.Y);
                yield return (
                    animal.Transform,
                    animal.Transform,
                    animalBody.Bounds.Center with
                    {
                        Y = feet.Y,
                    },
                    top - feet.Y
                );
            }
        }
    }

    private bool IsShown(Collider body) => body.IsActiveAndEnabled && LookWatch.ShownLooks(bot).Any();

    /// <summary>The figures of Quendo that stand in for him while none of his own shows, each with what carries it.</summary>
    private IEnumerable<(Transform Figure, Transform Carrier)> StandIns(Transform player)
    {
        if (player.GetComponent<Collider>() is not { } body || IsShown(body))
            return [];

        // Whatever is aboard with him belongs to the boat.
        if (FishingService.IsPlayerOnBoat && FishingService.BoatController is { } boat)
            return QuendoFigures()
                .Where(figure => figure.IsWithin(boat.Transform))
                .Select(figure => (figure, boat.Transform));

        // On land it is the rider who jumps onto the horse or off it, or the ringer at a bell.
        return QuendoFigures()
            .Where(figure => !figure.IsWithin(player))
            .Select(figure => (figure, figure.GetComponent<KeepInSight>()?.Carrier ?? figure));
    }

    private static List<Transform> QuendoFigures()
    {
        var model = PlayerFinder.PlayerTransform?.Find("Quendo")?.GetComponent<ModelView>()?.Model;
        return
        [
            .. Scenes.FindAll<ModelView>().Where(figure => figure.Model == model).Select(figure => figure.Transform),
        ];
    }

    private static bool IsOnScreen(Camera camera, Vector3 point) =>
        camera.WorldToViewport(point) is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f };

    /// <summary>Drawn opaque among the world's things: land, water and what is see-through anyway are not in the way.</summary>
    private static bool IsSolid(MeshRenderer renderer) =>
        renderer is { IsActiveAndEnabled: true, Mesh: not null }
        && renderer.Materials.Any(material =>
            material is { IsTransparent: false, IsLand: false, Shader: not (Shader.Water or Shader.Dome) }
        );

    private static bool Hides(MeshRenderer renderer, Transform watched, Vector3 eye, Vector3 point)
    {
        if (!Crosses(renderer.Bounds, eye, point) || !IsSolid(renderer) || renderer.Transform.IsWithin(watched))
            return false;

        // A share of the segment's length is the same in the mesh's own space.
        Matrix4x4.Invert(renderer.Transform.WorldMatrix, out var toLocal);
        var shortOf = 1f - Beside / Vector3.Distance(eye, point);
        var (from, to) = (Vector3.Transform(eye, toLocal), Vector3.Transform(point, toLocal));
        var (mesh, joints) = renderer is PosedMeshRenderer figure
            ? (figure.BlendedMesh!, figure.Joints)
            : (renderer.Mesh!, []);
        var vertices = mesh.Vertices;
        var posed = joints.Length > 0 ? Drawn(mesh, joints) : null;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var triangles = mesh.Triangles(subMesh);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                if (Meets(from, to, shortOf, At(vertices, posed, a), At(vertices, posed, b), At(vertices, posed, c)))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Where a mesh's vertices are drawn in its object's own space: a posed one's are carried by their joints.</summary>
    private static Vector3[] Drawn(Mesh mesh, Matrix4x4[] joints)
    {
        var vertices = mesh.Vertices;
        var drawn = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (position, joint) = (vertices[i].Position, vertices[i].Joint);
            drawn[i] = joint >= 0 && joint < joints.Length ? Vector3.Transform(position, joints[joint]) : position;
        }
        return drawn;
    }

    private static Vector3 At(ReadOnlySpan<Vertex> vertices, Vector3[]? posed, int index) =>
        posed?[index] ?? vertices[index].Position;

    private static bool Crosses(in Bounds box, Vector3 from, Vector3 to)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var along = to[axis] - from[axis];
            var (near, far) = ((box.Min[axis] - from[axis]) / along, (box.Max[axis] - from[axis]) / along);
            (enter, leave) = (MathF.Max(enter, MathF.Min(near, far)), MathF.Min(leave, MathF.Max(near, far)));
        }
        return enter <= leave;
    }

    /// <summary>Whether the segment passes through the triangle short of the given share of its length.</summary>
    private static bool Meets(Vector3 from, Vector3 to, float shortOf, Vector3 a, Vector3 b, Vector3 c)
    {
        var plane = Plane.CreateFromVertices(a, b, c);
        var (start, end) = (Plane.DotCoordinate(plane, from), Plane.DotCoordinate(plane, to));
        if (!(start * end < 0f))
            return false;

        var share = start / (start - end);
        var point = Vector3.Lerp(from, to, share);
        var normal = plane.Normal;
        return share < shortOf
            && Vector3.Dot(Vector3.Cross(b - a, point - a), normal) >= 0f
            && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= 0f
            && Vector3.Dot(Vector3.Cross(a - c, point - c), normal) >= 0f;
    }
}
