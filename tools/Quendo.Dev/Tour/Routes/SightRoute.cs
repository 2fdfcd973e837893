using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Rendering.Pipeline;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// Walks behind the farmhouse, the windmill, the blossom tree's low boughs and Bram, where whatever stands in front of
/// Quendo must let him show, then looks at the hens on Low, where every creature keeps a soft shadow.
/// </summary>
public sealed class SightRoute : Route
{
    /// <summary>Places just north of something tall, where it stands between the camera and the player.</summary>
    private static readonly (string Name, Vector2 Place)[] Hideouts =
    [
        ("farmhouse", new(-3f, -3.6f)),
        ("windmill", new(10f, -2.8f)),
        ("blossom-tree", new(1.4f, -0.6f)),
        ("bram", new(-13.1f, -1.25f)),
    ];

    protected override void Play(GameBot bot)
    {
        foreach (var (name, place) in Hideouts)
        {
            bot.WalkTo(place);
            bot.Wait(0.6f);
            bot.Picture($"sight-behind-the-{name}");
        }

        bot.Press("Settings Button");
        bot.Press("Quality/Next");
        bot.Back();
        bot.Expect(Quality.Pipeline?.Name == "low", "the quality to be Low");
        bot.WalkTo(-4f, 3f);
        bot.Wait(0.6f);
        bot.Picture("low-quality-by-the-hens");
    }
}
