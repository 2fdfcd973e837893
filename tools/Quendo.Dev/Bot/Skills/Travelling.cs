namespace Quendo.Dev.Bot.Skills;

/// <summary>How the bot goes through portals and rings.</summary>
public static class Travelling
{
    private const float ArrivedWithin = 1f;
    private const float DogAlongWithin = 4f;

    extension(GameBot bot)
    {
        /// <summary>
        /// Walks into a portal or ring, waits to stand at the place that it leads to, and checks that a following dog
        /// has come along.
        /// </summary>
        public void StepInto(string entrance, string arrival)
        {
            var ring = bot.Find(entrance).Transform.Position.XZ;
            var there = bot.Find(arrival).Transform.Position.XZ;
            var dogFollows = bot.Dog.IsFollowing;
            bot.Chase(
                () => ring,
                () => Vector2.Distance(bot.Position, there) < ArrivedWithin,
                what: $"'{entrance}' to lead to '{arrival}'"
            );
            bot.Wait(0.5f);
            if (dogFollows)
                bot.Expect(
                    Vector2.Distance(bot.Dog.Transform.Position.XZ, bot.Position) < DogAlongWithin,
                    $"Biscuit to come along through '{entrance}'"
                );
        }
    }
}
