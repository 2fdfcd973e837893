using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Utility;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.Engine.UI;
using Vornale.UI;

namespace Playthrough;

/// <summary>
/// The end of the game: Pip lost in the labyrinth, sought by travel post and found at its heart, the last seed, and the
/// festival that everyone comes to, after which play goes on.
/// </summary>
public sealed class StagTests
{
    private const float Graze = 4f;

    private static readonly string[] People = ["Nana Odile", "Bram", "Pip", "Marisol", "Old Tam", "Hedda", "Corvin"];

    [Fact]
    public void Pip_is_found_at_the_labyrinth_s_heart_the_last_seed_taken_and_everyone_comes_to_the_festival()
    {
        using var bot = GameBot.StartAt(StoryPoint.ChapterTwo);
        bot.WaitForStories();
        bot.WaitForMission("stag-hedda");
        var (pip, gate) = (bot.Find<Npc>("Pip"), bot.Find<Unlocker>("Moor Twin Gate"));
        Assert.True(Vector2.Distance(pip.Transform.Position.XZ, bot.Labyrinth.Transform.Position.XZ) < 3f);
        Assert.False(gate.IsUnlocked);

        bot.PlayUntil("stag-heart");
        Assert.False(gate.IsUnlocked);
        bot.PlayUntil("stag-seed");
        Assert.True(gate.IsUnlocked);
        Assert.True(bot.DistanceTo(pip.SceneObject) > 100f, "Pip has run home to the Vale.");
        var homes = People.ToDictionary(name => name, name => Place(bot, name));
        var seeds = bot.AmountOf("fig-seed");

        bot.PlayUntil("festival-plant");
        Assert.Equal(seeds + 1, bot.AmountOf("fig-seed"));
        Assert.All(People, name => Assert.InRange(Vector2.Distance(Place(bot, name), homes[name]), 0f, 0.5f));

        // The fig sleeps through the planting and the dome's lift, and its card then asks him to walk up to it.
        var fig = bot.Find("Highmoor Fig").Find("Tree")!.RequireComponent<ObjectSelector>();
        bot.RepeatUntilInterrupted(
            bot.FollowArrow,
            when: () => bot.Mission?.Id != "festival-plant" && !bot.IsInCutScene
        );
        Assert.Equal(("festival-wake", 0), (bot.Mission?.Id, fig.SelectedIndex));
        bot.WaitForMission("festival-wake");

        // Wherever he goes among them before the toast, no one's balloon lies over another's.
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.Mission?.Id == "festival-toast");
        bot.SitThroughCutScenes();
        void ExpectBalloonsApart() =>
            bot.Expect(Overlapping() is null, $"no balloon over another, not {Overlapping()}");
        bot.FrameEnded += ExpectBalloonsApart;
        foreach (var name in People.Where(name => name != "Nana Odile").Append("Nana Odile"))
            bot.WalkTo(bot.Find<Npc>(name).SceneObject, within: 2f);
        bot.FrameEnded -= ExpectBalloonsApart;

        // The festival lasts until its end is closed.
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => UIService.IsStateActive("GameEnd"));
        var festival = bot.Find("Festival").Transform.Position.XZ;
        Assert.All(People, name => Assert.InRange(Vector2.Distance(Place(bot, name), festival), 0f, 7f));
        Assert.All(
            Missions.Service!.StoryCollection,
            story => Assert.NotNull(Missions.GetCompletedStoryStateById(story.Id))
        );

        // Going back closes the end as its button does, and sends everyone home just the same.
        bot.Wait(1f);
        bot.Back();
        bot.WaitUntil(() => !UIService.IsStateActive("GameEnd") && !bot.IsInCutScene, what: "everyone to go home");
        Assert.All(People, name => Assert.InRange(Vector2.Distance(Place(bot, name), homes[name]), 0f, 0.5f));
    }

    /// <summary>Two people whose balloons lie over each other on the screen now, if any.</summary>
    private static string? Overlapping()
    {
        var shown = Scenes
            .FindAll<InteractionManagerUI>()
            .SelectMany(person =>
                person
                    .GetComponentsInChildren<UIRect>()
                    .Where(rect => rect.SceneObject.Name is "Near" or "Far" && rect.IsShown)
                    .Select(rect => (person.NpcId, Box: rect.ScreenRect))
            )
            .ToList();
        return shown
            .SelectMany(
                (one, i) =>
                    shown
                        .Skip(i + 1)
                        .Where(other => other.NpcId != one.NpcId && Covers(one.Box, other.Box))
                        .Select(other => $"{one.NpcId}'s and {other.NpcId}'s")
            )
            .FirstOrDefault();
    }

    /// <summary>More than a graze of the edges, which nobody sees.</summary>
    private static bool Covers(Rect one, Rect other) =>
        MathF.Min(one.Max.X, other.Max.X) - MathF.Max(one.Min.X, other.Min.X) > Graze
        && MathF.Min(one.Max.Y, other.Max.Y) - MathF.Max(one.Min.Y, other.Min.Y) > Graze;

    private static Vector2 Place(GameBot bot, string name) =>
        Scenes.FindAll<Npc>().Single(npc => npc.Name == name).Transform.Position.XZ;
}
