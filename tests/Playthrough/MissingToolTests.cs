/*
 * Brings the player to sources he lacks the tool for and counts the remarks that follow. Message
 * subscriptions record attempts and spoken lines, while the text on screen tells when a remark
 * appears. Walking aside and back makes a fresh attempt, so silence on a later approach shows that
 * the remark is waiting out its cooldown. The test at sea also checks that the speech bubble keeps
 * to the boat.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.UI.DialogueSystem;
using Vornale.MessageSystem;

namespace Playthrough;

/// <summary>Quendo says what he lacks where he stands, also aboard, where the boat carries his words.</summary>
public sealed class MissingToolTests
{
    /// <summary>
    /// Seconds to wait before the same wish is expected again.
    /// </summary>
    private const float Cooldown = 60f;

    [Fact]
    public void Before_the_axe_Quendo_wishes_for_one_at_an_oak_once_for_a_while()
    {
        using var bot = GameBot.StartAt(StoryPoint.Backpack);
        // Attempts and wishes are counted apart, because a quiet second approach only means
        // something if the oak was really tried.
        var (tries, wishes) = (0, 0);
        Messages.Subscribe<OnMissingToolMessage>(news => tries += news.Kind == ToolRequirementKind.Missing ? 1 : 0);
        Messages.Subscribe<StartDialogueLineMessage>(line =>
            wishes += line.DialogueData?.Id == "quendo-missing-tool" ? 1 : 0
        );
        var oak = bot.Find<HarvestableSource>("Old Oak");
        // Six units to the side, far enough that coming back counts as a new approach.
        var aside = oak.Transform.Position.XZ + new Vector2(0f, 6f);

        bot.WalkTo(aside);
        bot.WalkTo(oak, within: 1.45f);
        bot.WaitUntil(() => bot.Sees("If only I had an axe"), seconds: 3f, what: "Quendo to wish for an axe");
        // The bot presses nothing here, so the words must close by themselves.
        bot.WaitUntil(() => !bot.IsInDialogue, seconds: 5f, what: "the wish to go by on its own");

        // Each approach tries the oak again, and the wish waits out its while.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            bot.WalkTo(aside);
            bot.WalkTo(oak, within: 1.45f);
            bot.Wait(1f);
        }
        // The first approach and the two in the loop make three. Without them, one wish would
        // prove nothing.
        Assert.True(tries >= 3, $"The oak was tried {tries} times.");
        Assert.Equal((1, 1f), (wishes, oak.HealthPercent));

        // Counted from after the repeated approaches, so more than the full cooldown has passed
        // since the first wish.
        bot.Wait(Cooldown);
        bot.WalkTo(aside);
        bot.WalkTo(oak, within: 1.45f);
        bot.WaitUntil(() => bot.Sees("If only I had an axe"), seconds: 3f, what: "the wish again after a while");
        Assert.Equal(2, wishes);
    }

    [Fact]
    public void With_only_the_stone_pickaxe_Quendo_asks_a_sturdier_one_of_the_iron_once_for_a_while()
    {
        using var bot = GameBot.StartAt(StoryPoint.Cows);
        // Records the id of each line that starts, so the comparison below also rules out any
        // other remark.
        var said = new List<string?>();
        Messages.Subscribe<StartDialogueLineMessage>(line => said.Add(line.DialogueData?.Id));
        var iron = bot.Find<HarvestableSource>("Smithy Iron 1");
        var aside = iron.Transform.Position.XZ + new Vector2(-6f, 0f);

        bot.WalkTo(aside);
        bot.WalkTo(iron, within: 1.45f);
        bot.WaitUntil(() => bot.Sees("This needs a sturdier pickaxe!"), seconds: 3f, what: "Quendo to ask more of it");
        bot.WaitUntil(() => !bot.IsInDialogue, seconds: 5f, what: "the words to go by on their own");
        bot.WalkTo(aside);
        bot.WalkTo(iron, within: 1.45f);
        // Leaves time for a second remark to begin before the list is compared.
        bot.Wait(3f);

        Assert.Equal(["quendo-better-tool"], said);
        // Full health shows that the stone pickaxe did the iron no harm.
        Assert.Equal(1f, iron.HealthPercent);
    }

    [Fact]
    public void Aboard_without_a_rod_Quendo_wishes_for_one_from_the_boat_once_for_a_while()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        bot.WalkTo(bot.Find(Fishing.Landing));
        bot.GoAboard();

        bot.LieIn("Strait Sardines", () => bot.Sees("If only I had a rod"), what: "Quendo to wish for a rod");

        var speaking = Scenes.FindAll<DialogueUI>().Single(bubble => bubble.IsShowingDialogue);
        // Aboard, the words come from a bubble with its own id.
        Assert.Equal("quendo-aboard", speaking.DialogueUIId);
        var boat = bot.Boat.Transform.Position;
        // Compares the positions of bubble and boat, so a bubble left behind on the shore would
        // fail.
        Assert.True(
            Vector3.Distance(boat, speaking.Transform.Position) < 3f,
            $"He spoke at {speaking.Transform.Position}."
        );
        bot.WaitUntil(() => !bot.IsInDialogue, seconds: 5f, what: "the wish to go by on its own");

        // Still among the fish, which keep fleeing from the rodless boat.
        bot.Wait(20f);
        // Twenty seconds are well within the 60 of the cooldown, so silence is expected although
        // the boat is still among the fish.
        Assert.False(bot.Sees("If only I had a rod"));
    }
}
