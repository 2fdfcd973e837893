using QuendoMobile.Labyrinth;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot finds its way through the stag's labyrinth: from cell to cell along the way that the maze was carved
/// with, so that a wall standing where the maze has an opening, or a gap where it has none, shows.
/// </summary>
public static class Labyrinths
{
    private const float CellReach = 0.6f;
    private const float HeartReach = 1.5f;

    extension(GameBot bot)
    {
        public LabyrinthConfig Labyrinth =>
            Scenes.FindAll<LabyrinthConfig>().SingleOrDefault() ?? throw bot.Failure("There is no labyrinth.");

        /// <summary>Within its outer wall, anywhere from the gate to the heart.</summary>
        public bool IsInTheLabyrinth =>
            Vector2.Distance(bot.Position, bot.Labyrinth.Transform.Position.XZ) < OuterRadius(bot.Labyrinth);

        /// <summary>Walks from outside the gate along the corridors to the heart.</summary>
        public void WalkToTheHeart()
        {
            foreach (var point in WayOut(bot).Reverse())
                bot.WalkTo(point, CellReach);
            bot.Expect(bot.DistanceTo(bot.Find("Labyrinth Heart")) < HeartReach, "to stand at the labyrinth's heart");
        }

        /// <summary>Walks back from the heart the same way, and out of the gate.</summary>
        public void LeaveTheLabyrinth()
        {
            foreach (var point in WayOut(bot))
                bot.WalkTo(point, CellReach);
            bot.Expect(!bot.IsInTheLabyrinth, "to stand outside the labyrinth");
        }
    }

    /// <summary>The maze's way in the world, from the heart to just outside the gate.</summary>
    private static IEnumerable<Vector2> WayOut(GameBot bot)
    {
        var labyrinth = bot.Labyrinth;
        var way = labyrinth.SolutionPoints ?? [];
        bot.Expect(way.Length >= 2, "the labyrinth to have a way through");
        return way.Select(point => labyrinth.Transform.ToWorldPoint(point).XZ);
    }

    private static float OuterRadius(LabyrinthConfig labyrinth)
    {
        var p = labyrinth.Parameters;
        return (p.CorridorWidth + p.WallThickness) * (p.CenterRings + p.MazeRings);
    }
}
