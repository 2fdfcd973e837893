/*
 * Starts the game at four points of its story and checks that the Npc named Pip stands within 0.5
 * of the marker named for each. SpotOf searches the loaded People scene, so it needs a started
 * bot.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Npcs;

namespace Playthrough;

/// <summary>Pip goes on ahead as the story goes, and a saved game finds him where it left him.</summary>
public sealed class PipTests
{
    [Theory]
    [InlineData(StoryPoint.Chickens, "Home")]
    [InlineData(StoryPoint.Sheep, "Causeway")]
    [InlineData(StoryPoint.Causeway, "Boatyard")]
    [InlineData(StoryPoint.Finished, "Home")]
    public void Pip_stands_at_the_spot_his_part_of_the_story_left_him(StoryPoint point, string spot)
    {
        using var bot = GameBot.StartAt(point);
        var expected = SpotOf(spot);
        var pip = bot.Find<Npc>("Pip").Transform.Position;

        // Only the ground distance counts: height is dropped, so a spot set above or below his
        // feet still matches.
        var away = Vector2.Distance(new(pip.X, pip.Z), new(expected.X, expected.Z));
        Assert.True(away < 0.5f, $"Pip stands {away:0.0} from his {spot} spot, at {pip}.");
    }

    private static Vector3 SpotOf(string name)
    {
        foreach (var root in Scenes.Find("People")!.Roots)
            if (root.Name == "Pip's Spots")
                return root.Find(name)!.Position;
        throw new InvalidOperationException("The people have no spots for Pip.");
    }
}
