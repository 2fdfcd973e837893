using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;

namespace Quendo.Dev.Bot.Watching;

/// <summary>Fails the bot when the guide arrow points over water, a cliff or a wall for longer than a blink.</summary>
public sealed class ArrowWatch : IDisposable
{
    // A gate that shuts, or a tree that grows back, may stand in the way until the arrow next looks.
    private const float LongestBlockedSeconds = 1f;
    private const float LargestObstacleRadius = 3f;
    private const float Margin = 0.05f;

    private readonly GameBot bot;
    private RotateArrowToMission? arrow;
    private float blockedSeconds;

    public ArrowWatch(GameBot bot)
    {
        this.bot = bot;
        bot.FrameEnded += Look;
    }

    public void Dispose() => bot.FrameEnded -= Look;

    /// <summary>A goal in the middle of a tree or a hole counts as reached at its edge.</summary>
    private static bool IsOnTheGround(Vector3 from, Vector3 point)
    {
        var offMesh = NavigationMesh.TryFindNearest(point, LargestObstacleRadius, out var edge, AreaMask.Land)
            ? Vector2.Distance(point.XZ, edge.XZ)
            : 0f;
        var (toward, length) = ((point - from).Flat().Normalized(), Vector2.Distance(from.XZ, point.XZ));
        return NavigationMesh.CanWalkStraight(
            from,
            from + toward * MathF.Max(length - offMesh - Margin, 0f),
            AreaMask.Land
        );
    }

    private void Look()
    {
        if (!arrow.IsAlive)
            arrow = Scenes.FindAll<RotateArrowToMission>().FirstOrDefault();
        var player = PlayerFinder.PlayerTransform;
        var agent = player?.GetComponent<NavigationAgent>();
        if (arrow?.PointedAt is not { } point || player is null || agent is not { Enabled: true, IsOnMesh: true })
        {
            blockedSeconds = 0f;
            return;
        }

        var from = arrow.Transform.Position;
        blockedSeconds = IsOnTheGround(from, point) ? 0f : blockedSeconds + Time.Delta;
        bot.Expect(
            blockedSeconds <= LongestBlockedSeconds,
            $"the guide arrow to point along the ground, not from {from.XZ:0.0} over water, a cliff or a wall to {point.XZ:0.0}"
        );
    }
}
