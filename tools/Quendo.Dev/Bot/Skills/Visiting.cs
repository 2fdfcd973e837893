using QuendoMobile.Gameplay.Npcs;
using Vornale.UniqueIds;

namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot finds the islanders and goes up to them.</summary>
public static class Visiting
{
    /// <summary>How far in front of a person the bot stops: near enough to be noticed, clear of their elbows.</summary>
    private const float VisitingDistance = 1.7f;
    private const float FacingDegrees = 12f;

    extension(GameBot bot)
    {
        /// <summary>The islander with that id, wherever the story has put them.</summary>
        public NpcUniqueIdHolder Person(string id) =>
            bot.FindNearest<NpcUniqueIdHolder>(each => each.Id == id)
            ?? throw bot.Failure($"Nobody has the id '{id}'.");

        /// <summary>Walks up to a person from the way they face, and waits until they have turned to the player.</summary>
        public NpcUniqueIdHolder Visit(string id)
        {
            var person = bot.Person(id);
            var front = person.Transform.Position.XZ + person.Transform.Forward.XZ * VisitingDistance;
            bot.WalkTo(front, within: 0.4f);
            var facing =
                person.GetComponent<FacePlayerWhenNear>() ?? throw bot.Failure($"'{person.Name}' never turns.");
            bot.WaitUntil(
                () => facing.IsPlayerNear && IsFacing(bot, facing.Figure),
                what: $"'{person.Name}' to face the player"
            );
            return person;
        }
    }

    private static bool IsFacing(GameBot bot, Transform figure)
    {
        var toPlayer = bot.Position - figure.Position.XZ;
        var ahead = figure.Forward.XZ;
        var cosine = Vector2.Dot(toPlayer.Normalized(), ahead.Normalized());
        return cosine >= MathF.Cos(FacingDegrees * MathF.PI / 180f);
    }
}
