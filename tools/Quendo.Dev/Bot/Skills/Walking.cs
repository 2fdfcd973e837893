using System.Runtime.CompilerServices;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot gets about. Points are the world's (x, z), and every walk ends with the player standing.</summary>
public static class Walking
{
    private const float LongestWalkSeconds = 180f;
    private const float SettleSeconds = 0.2f;

    // A tree or a pen cannot be walked into, so its edge will do, if that is no farther than this from its middle.
    private const float LargestObstacleRadius = 2.5f;

    extension(GameBot bot)
    {
        public void WalkTo(float x, float z, float within = 0.5f) => bot.WalkTo(new Vector2(x, z), within);

        public void WalkTo(Vector2 point, float within = 0.5f) => Reach(bot, $"{point}", () => point, within);

        /// <summary>Walks up to the nearest active object of that name.</summary>
        public void WalkTo(string name, float within = 1f) => bot.WalkTo(bot.Find(name), within);

        public void WalkTo(SceneNode thing, float within = 1f) => Reach(bot, $"'{thing.Name}'", Track(thing), within);

        /// <summary>Follows a moving thing, pausing whenever it is near enough, until the condition holds.</summary>
        public void Chase(
            SceneNode thing,
            Func<bool> until,
            float within = 0.6f,
            float seconds = 60f,
            [CallerArgumentExpression(nameof(until))] string what = ""
        ) => Follow(bot, new(bot, $"'{thing.Name}'", Track(thing)), until, within, seconds, what);

        /// <summary>Heads for a point that is worked out afresh every frame, such as the far side of a sheep.</summary>
        public void Chase(
            Func<Vector2> point,
            Func<bool> until,
            float within = 0.4f,
            float seconds = 60f,
            [CallerArgumentExpression(nameof(until))] string what = ""
        ) => Follow(bot, new(bot, "the moving point", point), until, within, seconds, what);

        /// <summary>Holds the stick in one direction, whatever is in the way.</summary>
        public void Push(Vector2 direction, float seconds)
        {
            // Counted in frames, as a wait is: the clock's sum would make it a frame longer at some times than others.
            for (var frames = bot.FramesIn(seconds); frames > 0; frames--)
                bot.Stick.Push(direction);
            Halt(bot);
        }
    }

    /// <summary>Where a thing is, or was when it went.</summary>
    private static Func<Vector2> Track(SceneNode thing)
    {
        var lastSeen = thing.Transform.Position.XZ;
        return () => thing.IsAlive ? lastSeen = thing.Transform.Position.XZ : lastSeen;
    }

    private static void Reach(GameBot bot, string goalName, Func<Vector2> goal, float within)
    {
        var walk = new Walk(bot, goalName, goal);
        Follow(bot, walk, HasArrived, within, LongestWalkSeconds, $"reaching {goalName}");

        bool HasArrived() =>
            walk.DistanceLeft <= within || (walk.IsAtEndOfPath && walk.DistanceLeft <= within + LargestObstacleRadius);
    }

    private static void Follow(GameBot bot, Walk walk, Func<bool> until, float within, float seconds, string what)
    {
        var deadline = bot.SecondsPlayed + seconds;
        while (!until())
        {
            if (bot.SecondsPlayed >= deadline)
                throw bot.Failure($"Walked for {seconds} s and is {walk.DistanceLeft:0.0} m off, in vain for: {what}");

            if (walk.DistanceLeft > within)
                walk.Advance();
            else
                walk.Pause();
        }
        Halt(bot);
    }

    private static void Halt(GameBot bot)
    {
        bot.Stick.Release();
        bot.Wait(SettleSeconds);
    }
}
