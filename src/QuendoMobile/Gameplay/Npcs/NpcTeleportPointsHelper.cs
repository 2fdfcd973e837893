using Vornale.Engine.Rendering;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Npcs;

/// <summary>
/// Lays out a person's spots as its own children, the first being their home, and hands them to their
/// <see cref="NpcTeleport"/>. It is for authors only: in play it does nothing.
/// </summary>
public sealed class NpcTeleportPointsHelper : Component, IHasGuides
{
    private const float CAPSULE_HEIGHT = 2f;
    private const float CAPSULE_RADIUS = 0.5f;
    private const float POINT_OFFSET_DISTANCE = 5f;
    private const float AxisLength = 1.5f;

    [Authored]
    private NpcTeleport? npcTeleport;

    [Authored]
    private Color guideColor = new(0f, 1f, 1f);

    /// <summary>A fresh helper gets a colour of its own, to tell its spots from another person's, and a home spot.</summary>
    public void Reset()
    {
        guideColor = new(Rng.Range(0f, 1f), Rng.Range(0f, 1f), Rng.Range(0f, 1f));
        if (Transform.ChildCount > 0)
            return;

        _ = new SceneObject("Original Point", Transform);
        SetupOriginalPoint();
    }

    public void SetupOriginalPoint()
    {
        if (Transform.ChildCount == 0 || !npcTeleport.IsAlive)
            return;

        var home = Transform.Children[0];
        (home.Position, home.Rotation) = (npcTeleport.Transform.Position, npcTeleport.Transform.Rotation);
    }

    public void AddNewPoint()
    {
        var point = new SceneObject($"Point_{Transform.ChildCount}", Transform).Transform;
        var ahead = Transform.Position + Transform.Forward * POINT_OFFSET_DISTANCE;
        if (npcTeleport.IsAlive)
        {
            ahead.Y = npcTeleport.Transform.Position.Y;
            point.Rotation = npcTeleport.Transform.Rotation;
        }
        point.Position = ahead;
        SetupOriginalPoint();
    }

    public void RemoveLastPoint()
    {
        if (Transform.ChildCount < 2)
        {
            VorDebug.LogWarning("Cannot remove the original point.");
            return;
        }

        // Taken out of the list at once, so that the next point added takes its number.
        var last = Transform.Children[^1].SceneObject;
        last.Transform.SetParent(null);
        last.Destroy();
        SetupOriginalPoint();
    }

    public void SetupPointsInNpcTeleport()
    {
        if (!npcTeleport.IsAlive)
        {
            VorDebug.LogError("NpcTeleport reference is not assigned.");
            return;
        }
        if (Transform.ChildCount == 0)
        {
            VorDebug.LogWarning("No points to setup. Add points first.");
            return;
        }

        SetupOriginalPoint();
        var points = Transform.Children.ToArray();
        foreach (var point in points)
            point.Position = point.Position with { Y = npcTeleport.Transform.Position.Y };
        npcTeleport.SetupTeleportPoints(points[0], points[1..]);
        VorDebug.Log(
            $"Setup complete: {points.Length - 1} teleport points configured for {npcTeleport.SceneObject.Name}"
        );
    }

    void IHasGuides.DrawGuides(Guides guides)
    {
        // Tools draw guides from authored values alone, where the person's own component may never have come alive.
        if (npcTeleport is null)
            return;

        foreach (var point in Transform.Children)
        {
            DrawCapsule(guides, point);
            var at = point.Position;
            guides.Line(new(1f, 0f, 0f), at, at + point.Right * AxisLength);
            guides.Line(new(0f, 1f, 0f), at, at + point.Up * AxisLength);
            guides.Line(new(0f, 0f, 1f), at, at + point.Forward * AxisLength);
        }
    }

    private void DrawCapsule(Guides guides, Transform point)
    {
        var reach = point.Up * (CAPSULE_HEIGHT / 2f - CAPSULE_RADIUS);
        var (top, bottom) = (point.Position + reach, point.Position - reach);
        guides.Sphere(guideColor, top, CAPSULE_RADIUS);
        guides.Sphere(guideColor, bottom, CAPSULE_RADIUS);
        foreach (var side in (Vector3[])[point.Right, -point.Right, point.Forward, -point.Forward])
            guides.Line(guideColor, top + side * CAPSULE_RADIUS, bottom + side * CAPSULE_RADIUS);
    }
}
