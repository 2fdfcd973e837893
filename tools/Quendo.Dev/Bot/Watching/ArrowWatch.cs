using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;

namespace Quendo.Dev.Bot.Watching;

/// <summary>
/// Fails the bot when the guide arrow is left behind by the player, or by the boat that carries him, or points over
/// water, a cliff or a wall on foot, or over land by boat, for longer than a blink.
/// </summary>
public sealed class ArrowWatch : IDisposable
{
    // A gate that shuts, or a tree that grows back, may stand in the way until the arrow next looks.
    private const float LongestBlockedSeconds = 1f;
    private const float LargestObstacleRadius = 3f;
    private const float Margin = 0.05f;
    private const float Beside = 0.5f;

    private readonly GameBot bot;
    private RotateArrowToMission? arrow;
    private float blockedSeconds;
    private float apartSeconds;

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

    private void Look()
    {
        if (!arrow.IsAlive)
            arrow = Scenes.FindAll<RotateArrowToMission>().FirstOrDefault();
        var (who, carrier, areas) = FishingService.IsPlayerOnBoat
            ? ("the boat", FishingService.BoatTransform, AreaMask.Ocean)
            : ("Quendo", PlayerFinder.PlayerTransform, AreaMask.Land);
        var agent = carrier?.GetComponent<NavigationAgent>();
        if (arrow?.PointedAt is not { } point || carrier is null || agent is not { Enabled: true, IsOnMesh: true })
        {
            (blockedSeconds, apartSeconds) = (0f, 0f);
            return;
        }

        var from = arrow.Transform.Position;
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
    }
}
