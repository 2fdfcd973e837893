using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Guidance;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Teleport;
using Vornale.Engine.Navigation;

namespace Quendo.Dev.Bot.Watching;

/// <summary>
/// Fails the bot when the guide arrow is left behind by the player, or by the boat that carries him, or points over
/// water, a cliff, a wall or across a portal that it does not lead into on foot, or over land by boat, for longer than a
/// blink; and when it stays hidden on foot while the card's target is far off.
/// </summary>
public sealed class ArrowWatch : IDisposable
{
    // A gate that shuts, or a tree that grows back, may stand in the way until the arrow next looks.
    private const float LongestBlockedSeconds = 1f;
    private const float LargestObstacleRadius = 3f;
    private const float Margin = 0.05f;
    private const float Beside = 0.5f;

    /// <summary>Farther than the arrow ever hides for: a target this far off is not in sight yet.</summary>
    private const float OutOfSight = 5f;

    private readonly GameBot bot;
    private RotateArrowToMission? arrow;
    private float blockedSeconds;
    private float apartSeconds;
    private float acrossSeconds;
    private float hiddenSeconds;

    public ArrowWatch(GameBot bot)
    {
        this.bot = bot;
        bot.FrameEnded += Look;
    }

    public void Dispose() => bot.FrameEnded -= Look;

    /// <summary>A goal in the middle of a tree or a hole, or a landing ashore, counts as reached at the edge.</summary>
    private static bool IsAlongTheWay(Vector3 from, Vector3 point, AreaMask areas)
    {
        var offMesh = NavigationMesh.TryFindNearest(point, LargestObstacleRadius, out var edge, areas)
            ? Vector2.Distance(point.XZ, edge.XZ)
            : 0f;
        var (toward, length) = ((point - from).Flat().Normalized(), Vector2.Distance(from.XZ, point.XZ));
        return NavigationMesh.CanWalkStraight(from, from + toward * MathF.Max(length - offMesh - Margin, 0f), areas);
    }

    /// <summary>A portal that the way from the arrow passes over, without either end in it.</summary>
    private static DirectTeleport? PortalAcross(Vector2 from, Vector2 point)
    {
        foreach (var portal in DirectTeleport.Open)
        {
            if (portal.Volume is not { } volume)
                continue;

            var (ring, reach) = (portal.Transform.Position.XZ, volume.Size.X / 2f);
            if (
                Vector2.Distance(from, ring) > reach
                && Vector2.Distance(point, ring) > reach
                && DistanceToStretch(ring, from, point) < reach
            )
                return portal;
        }
        return null;
    }

    private static float DistanceToStretch(Vector2 place, Vector2 start, Vector2 end)
    {
        var stretch = end - start;
        var share = Vector2.Dot(place - start, stretch) / MathF.Max(stretch.LengthSquared(), float.Epsilon);
        return Vector2.Distance(start + stretch * Math.Clamp(share, 0f, 1f), place);
    }

    private void Look()
    {
        if (!arrow.IsAlive)
            arrow = Scenes.FindAll<RotateArrowToMission>().FirstOrDefault();
        var (who, carrier, areas) = FishingService.IsPlayerOnBoat
            ? ("the boat", FishingService.BoatTransform, AreaMask.Ocean)
            : ("Quendo", PlayerFinder.PlayerTransform, AreaMask.Land);
        var agent = carrier?.GetComponent<NavigationAgent>();
        if (
            arrow is not { IsActiveAndEnabled: true }
            || carrier is null
            || agent is not { Enabled: true, IsOnMesh: true }
        )
        {
            (blockedSeconds, apartSeconds, acrossSeconds, hiddenSeconds) = (0f, 0f, 0f, 0f);
            return;
        }

        var from = arrow.Transform.Position;
        var onFoot = areas == AreaMask.Land;
        if (arrow.PointedAt is not { } point)
        {
            (blockedSeconds, apartSeconds, acrossSeconds) = (0f, 0f, 0f);
            hiddenSeconds = onFoot && IsTargetOutOfSight(from) ? hiddenSeconds + Time.Delta : 0f;
            bot.Expect(
                hiddenSeconds <= LongestBlockedSeconds,
                $"the guide arrow to show the way to '{Missions.Service?.CurrentMissionTarget?.Name}' from {from.XZ:0.0}"
            );
            return;
        }

        hiddenSeconds = 0f;
        apartSeconds = Vector2.Distance(from.XZ, carrier.Position.XZ) <= Beside ? 0f : apartSeconds + Time.Delta;
        bot.Expect(
            apartSeconds <= LongestBlockedSeconds,
            $"the guide arrow to go with {who} at {carrier.Position.XZ:0.0}, not to stay at {from.XZ:0.0}"
        );
        blockedSeconds = IsAlongTheWay(from, point, areas) ? 0f : blockedSeconds + Time.Delta;
        bot.Expect(
            blockedSeconds <= LongestBlockedSeconds,
            $"the guide arrow to point along the way of {who}, not from {from.XZ:0.0} over {(areas == AreaMask.Ocean ? "land" : "water, a cliff or a wall")} to {point.XZ:0.0}"
        );

        var crossed = onFoot ? PortalAcross(from.XZ, point.XZ) : null;
        acrossSeconds = crossed is null ? 0f : acrossSeconds + Time.Delta;
        bot.Expect(
            acrossSeconds <= LongestBlockedSeconds,
            $"the guide arrow to lead past '{crossed?.Name}', not from {from.XZ:0.0} across it to {point.XZ:0.0}"
        );
    }

    /// <summary>The card's target, or the crossing on the way to it, is far off, so the arrow should show the way.</summary>
    private static bool IsTargetOutOfSight(Vector3 from) =>
        Missions.Service?.CurrentMissionTarget?.Transform is { } target
        && Vector3.Distance(from, target.Position) > OutOfSight
        && Vector3.Distance(from, Crossing.NextStop(from, target).Position) > OutOfSight;
}
