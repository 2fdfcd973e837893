/*
 * Puts its object on one of a list of authored spots, or on a separate home spot. The indexed,
 * random and homeward calls check their own input and then go through TeleportToPoint(Transform),
 * which does the move. A bad index, an empty list or a missing spot is logged as an error and
 * leaves the object where it is.
 */
using Vornale.GameEvents;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Npcs;

/// <summary>Moves a person between a few fixed spots as the story goes on.</summary>
public sealed class NpcTeleport : Component
{
    [Authored]
    private Transform? originalPoint;

    [Authored]
    private List<Transform> teleportPoints = [];

    /// <summary>The person keeps their own height, so that a spot need not sit exactly on the ground.</summary>
    [Authored]
    private bool ignorePositionY = true;

    public IReadOnlyList<Transform> TeleportPoints => teleportPoints;

    [GameFunction]
    public void TeleportToPoint(int pointIndex)
    {
        if (pointIndex >= 0 && pointIndex < teleportPoints.Count)
            TeleportToPoint(teleportPoints[pointIndex]);
        else
            VorDebug.LogError($"Invalid teleport point index: {pointIndex}");
    }

    [GameFunction]
    public void TeleportToRandomPoint()
    {
        if (teleportPoints.Count == 0)
            VorDebug.LogError("No teleport points assigned.");
        else
            TeleportToPoint(teleportPoints[Rng.Range(0, teleportPoints.Count)]);
    }

    [GameFunction]
    public void TeleportBackToOriginalPoint()
    {
        if (originalPoint is null)
            VorDebug.LogError("Original point not assigned.");
        else
            TeleportToPoint(originalPoint);
    }

    public void TeleportToPoint(Transform? point)
    {
        if (!point.IsAlive)
        {
            VorDebug.LogError("Teleport point is null.");
            return;
        }

        // Only the height is held back: standing at (0, 2, 0) and sent to (5, 0, 3), the object
        // lands at (5, 2, 3), or at (5, 0, 3) with ignorePositionY off.
        var position = point.Position;
        if (ignorePositionY)
            position.Y = Transform.Position.Y;
        Transform.Position = position;
        Transform.Rotation = point.Rotation;
    }

    public void DebugTeleportToOriginalPoint() => TeleportToPoint(originalPoint);

    public void DebugTeleportToFirstPoint() => TeleportToPoint(0);

    public void DebugTeleportToSecondPoint() => TeleportToPoint(1);

    /// <summary>
    /// The home spot stays out of the list: with children home, A and B, NpcTeleportPointsHelper
    /// passes A and B as points, so index 0 is A.
    /// </summary>
    public void SetupTeleportPoints(Transform? original, Transform[] points)
    {
        originalPoint = original;
        teleportPoints = [.. points];
    }
}
