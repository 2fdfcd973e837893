using Vornale.Engine.Navigation;

namespace Quendo.Dev.Bot.Skills;

/// <summary>Steers the joystick along the way to a goal, which may move. It fails once the player stays stuck.</summary>
internal sealed class Walk(GameBot bot, string goalName, Func<Vector2> goal)
{
    private const float ReplanSeconds = 0.15f;
    private const float CornerReach = 0.35f;
    private const float Headway = 1f;
    private const float RegripSeconds = 1f;

    // Long enough to sit out a camera shot that holds the player still.
    private const float PatienceSeconds = 12f;

    private readonly NavigationPath path = new();
    private Vector2 lastHeadwayAt = bot.Position;
    private float lastHeadwayTime = bot.SecondsPlayed;
    private float lastGripTime = bot.SecondsPlayed;
    private float nextPlanTime;
    private int nextCorner;

    public float DistanceLeft => Vector2.Distance(bot.Position, goal());

    /// <summary>Whether the player stands as near to the goal as the ground lets anyone get.</summary>
    public bool IsAtEndOfPath =>
        path.CornerCount > 0 && Vector2.Distance(bot.Position, path.Corner(path.CornerCount - 1).XZ) <= CornerReach;

    /// <summary>Walks for one frame.</summary>
    public void Advance()
    {
        if (bot.IsHeldByCutScene)
        {
            SitOut();
            return;
        }

        WatchHeadway();
        if (bot.SecondsPlayed >= nextPlanTime)
            Plan();

        // Cutting a corner may have led into a nook beside it, such as the head of a bridge.
        var reach = bot.SecondsPlayed - lastHeadwayTime > RegripSeconds ? 0f : CornerReach;
        while (nextCorner < path.CornerCount - 1 && Vector2.Distance(bot.Position, path.Corner(nextCorner).XZ) < reach)
            nextCorner++;
        var aim = nextCorner < path.CornerCount ? path.Corner(nextCorner).XZ : goal();
        bot.Stick.Push(aim - bot.Position);
    }

    /// <summary>Stands for one frame on purpose, which does not count as being stuck.</summary>
    public void Pause()
    {
        bot.Stick.Release();
        bot.Step();
        lastHeadwayTime = lastGripTime = bot.SecondsPlayed;
    }

    // A cutscene holds the player, and may have moved the view: after it the walk starts afresh from where he stands.
    private void SitOut()
    {
        bot.SitThroughCutScenes();
        (lastHeadwayAt, lastHeadwayTime, lastGripTime, nextPlanTime) = (
            bot.Position,
            bot.SecondsPlayed,
            bot.SecondsPlayed,
            0f
        );
    }

    private void Plan()
    {
        var (player, target) = (bot.Player, goal());
        var areas = player.GetComponent<NavigationAgent>()?.AreaMask ?? AreaMask.Land;
        NavigationMesh.CalculatePath(player.Position, new(target.X, player.Position.Y, target.Y), path, areas);
        (nextCorner, nextPlanTime) = (1, bot.SecondsPlayed + ReplanSeconds);
    }

    private void WatchHeadway()
    {
        var now = bot.SecondsPlayed;
        if (Vector2.Distance(bot.Position, lastHeadwayAt) >= Headway)
        {
            (lastHeadwayAt, lastHeadwayTime, lastGripTime) = (bot.Position, now, now);
        }
        else if (now - lastHeadwayTime > PatienceSeconds)
        {
            var why =
                path.Status == PathStatus.Complete ? "there is a way, but the player does not move"
                : Joystick.FindFreeSpot() is null ? "the interface covers the world"
                : "no way leads there";
            throw bot.Failure($"Stuck {DistanceLeft:0.0} m from {goalName}: {why}.");
        }
        else if (now - lastGripTime > RegripSeconds)
        {
            // The game drops a drag when it takes the controls away, and wants a new one afterwards.
            bot.Stick.Release();
            lastGripTime = now;
        }
    }
}
