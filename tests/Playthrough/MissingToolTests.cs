using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.UI.DialogueSystem;

namespace Playthrough;

/// <summary>Quendo says what he lacks where he stands, also aboard, where the boat carries his words.</summary>
public sealed class MissingToolTests
{
    [Fact]
    public void Aboard_without_a_rod_Quendo_wishes_for_one_from_the_boat_once_for_a_while()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        bot.WalkTo(bot.Find(Fishing.Landing));
        bot.GoAboard();

        bot.LieIn("Strait Sardines", () => bot.Sees("If only I had a rod"), what: "Quendo to wish for a rod");

        var speaking = Scenes.FindAll<DialogueUI>().Single(bubble => bubble.IsShowingDialogue);
        Assert.Equal("quendo-aboard", speaking.DialogueUIId);
        var boat = bot.Boat.Transform.Position;
        Assert.True(
            Vector3.Distance(boat, speaking.Transform.Position) < 3f,
            $"He spoke at {speaking.Transform.Position}."
        );
        bot.WaitUntil(() => !bot.IsInDialogue, seconds: 5f, what: "the wish to go by on its own");

        // Still among the fish, which keep fleeing from the rodless boat.
        bot.Wait(20f);
        Assert.False(bot.Sees("If only I had a rod"));
    }
}
