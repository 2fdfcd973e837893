using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Fogs;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.InventorySystem.Items;

namespace Quendo.Dev.Bot.Watching;

/// <summary>How the world must stand once the first chapter is over, by whatever way it was played.</summary>
public static class ChapterAudit
{
    /// <summary>The first chapter's last story, whose end opens the chapter's end screen.</summary>
    public const string LastStory = "home";

    private static readonly Dictionary<AnimalType, int> GrownHerds = new()
    {
        [AnimalType.Chicken] = 7,
        [AnimalType.Sheep] = 8,
        [AnimalType.Cow] = 5,
    };

    /// <summary>What the chapter's first missions ask for.</summary>
    private static readonly string[] FirstGathered = ["berry", "stick"];

    private static bool IsOutdone(Item item) =>
        item is Tool tool && PlayerFinder.PlayerInventory?.HeldTool(tool.Type) is { } held && held.Rarity > tool.Rarity;

    /// <summary>The first chapter's stories, in the order of the story.</summary>
    private static IEnumerable<MissionStoryData> Chapter(IReadOnlyList<MissionStoryData> stories) =>
        stories.Take(stories.ToList().FindIndex(story => story.Id == LastStory) + 1);

    /// <summary>The gates that the second chapter opens outside its story: the Dunes' ring, and the figs' scene.</summary>
    private static readonly string[] SecondChapterGates = ["LGC_Unlocker_WithSave"];

    private const string FigsScene = "Figs";

    /// <summary>A gate of a story after the chapter, or one that waits for its missions: it opens only in its own turn.</summary>
    private static bool IsLater(Unlocker gate) =>
        gate.SceneObject.Scene?.Name == FigsScene
        || SecondChapterGates.Any(root => gate.SceneObject.Path.StartsWith(root, StringComparison.Ordinal))
        || Missions
            .Service!.StoryCollection.Except(Chapter(Missions.Service.StoryCollection))
            .Any(story =>
                gate.SceneObject.Path == story.Alias
                || gate.SceneObject.Path.StartsWith(story.Alias + "/")
                || story.Missions.Contains(gate.UnlockMission)
            );

    extension(GameBot bot)
    {
        /// <summary>Some story of the first chapter, side stories too, is not over yet.</summary>
        public bool IsInChapter =>
            Chapter(Missions.Service!.StoryCollection)
                .Any(story => Missions.GetCompletedStoryStateById(story.Id) is null);

        /// <summary>
        /// Picks a story of the first chapter that is under way in the journal, if the card has gone on to a later one:
        /// the story after the chapter is followed as it begins, while side stories may still wait.
        /// </summary>
        public void KeepToChapter()
        {
            var chapter = Chapter(Missions.Service!.StoryCollection).ToList();
            if (bot.Mission is { } mission && chapter.Contains(Missions.FindStoryContainingMission(mission)!))
                return;

            if (chapter.FirstOrDefault(story => Missions.GetActiveStoryStateById(story.Id) is not null) is { } open)
            {
                bot.SitThroughCutScenes();
                bot.CloseChapterEnd();
                bot.SitThroughCutScenes();
                bot.FollowStory(open.Id);
            }
        }

        /// <summary>Plays every story of the first chapter to its end, and closes the chapter's end screen.</summary>
        public void PlayChapter()
        {
            bot.WaitForStories();
            while (bot.IsInChapter)
            {
                bot.KeepToChapter();
                bot.FinishMission();
            }
        }

        /// <summary>
        /// Gathers once more what the first missions asked for, and once the whole game is over, something of every later
        /// kind too. The log watch fails if a finished mission stirs.
        /// </summary>
        public void PlayPastTheEnd()
        {
            foreach (var item in FirstGathered)
                bot.Gather(item, bot.AmountOf(item) + 1);
            if (bot.IsGameOver)
                bot.PlayPastTheLaterChapters();
        }

        public void ExpectChapterOver()
        {
            var stories = Chapter(Missions.Service!.StoryCollection).ToList();
            foreach (var story in stories)
                bot.Expect(
                    Missions.GetCompletedStoryStateById(story.Id) is not null,
                    $"the story '{story.Id}' to be over"
                );

            var rewards = stories.SelectMany(story =>
                story.Missions.SelectMany(each => each.Rewards).Concat(story.Rewards)
            );
            foreach (var paid in rewards.GroupBy(reward => reward.Item!))
            {
                // A better tool of its kind takes a lesser one's place.
                var due =
                    paid.Key is Blueprint { IsConsumable: true } || IsOutdone(paid.Key)
                        ? 0
                        : paid.Sum(reward => reward.Amount);
                var held = bot.AmountOf(paid.Key.Id);
                bot.Expect(held == due, $"{due} of {paid.Key.Id}, not {held}");
            }

            foreach (var gate in Scenes.FindAll<Unlocker>(includeInactive: true).Where(gate => !IsLater(gate)))
                bot.Expect(gate.IsUnlocked, $"'{gate.SceneObject.Path}' to be open");
            foreach (var (species, size) in GrownHerds)
                bot.Expect(bot.Herd(species).SpawnedAnimalCount == size, $"a {species} herd of {size}");
            bot.Expect(!Scenes.FindAll<Fog>().Any(fog => fog.IsActive), "the fog to have lifted");
            bot.Expect(bot.Find("Highmoor Bridge/Span").IsAlive && bot.Find("Vale Fig/Tree/Awake").IsAlive);
        }
    }
}
