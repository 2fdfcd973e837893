/*
 * Checks at each stop that the loaded scenes and the playing sounds are the ones that belong
 * there. The scene check comes first because it waits for streaming to settle, and the sound check
 * then reads the region from the current area. The restart check relies on the loop having ended
 * at the last stop.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using Vornale.Engine.Audio;
using Vornale.LevelSystem.Streaming;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// After the end, gathers a little and walks through every area, with the scenes streaming in and out, and finds its
/// place again after a restart.
/// </summary>
public sealed class IslandsRoute : Route
{
    /// <summary>A place in each area, in walking order.</summary>
    public static IReadOnlyList<(string Area, Vector2 Place)> Stops { get; } =
    [
        ("Oak Wood", new(-27, -10)),
        ("Farmyard", new(1, -12)),
        ("Sheep Meadow", new(22, -8)),
        ("Harbour", new(81, -4)),
        ("High Dunes", new(118, 4)),
        ("Old Stones", new(108, 44)),
        ("Dairy Downs", new(88, 45)),
    ];

    protected override StoryPoint StartAt => StoryPoint.Finished;

    protected override void Play(GameBot bot)
    {
        bot.PlayPastTheEnd();
        foreach (var (area, place) in Stops)
        {
            bot.WalkTo(place);
            // The sounds are compared once, without waiting, so a tune still playing from the
            // region before would fail the stop.
            bot.Wait(1f);
            ExpectToBeIn(bot, area);
            ExpectToHearOnlyTheRegion(bot);
            bot.Picture($"area-{area.ToLowerInvariant().Replace(' ', '-')}");
        }

        // The player's place is noted every two seconds.
        bot.Wait(2f);
        var leftOff = bot.Position;
        bot.Restart();
        bot.Expect(Vector2.Distance(bot.Position, leftOff) < 0.1f, $"to be back at {leftOff}");
        ExpectToBeIn(bot, Stops[^1].Area);
        bot.WalkTo(leftOff + new Vector2(3, 0));
    }

    private static void ExpectToBeIn(GameBot bot, string area)
    {
        var streaming = SceneStreamingService.Instance!;
        // Both conditions matter: the area may already have changed while its scenes are still
        // loading or unloading, and the sets below are compared only once.
        bot.WaitUntil(
            () => bot.Area == area && !streaming.IsStreamingOperationInProgress,
            what: $"{area} to stream in"
        );

        var tree = streaming.Settings!.SceneTree!;
        var wanted = KeysOf(tree.GetEntryForArea(streaming.CurrentArea!.AreaId!.Id)!).ToHashSet();
        // Loaded scenes that no entry of the tree lists are left out, so only streamed ones count.
        // A scene left over from the last stop fails the check just as a missing one does.
        var streamed = Scenes.Loaded.Select(scene => scene.Key).Intersect(tree.Entries.SelectMany(KeysOf)).ToList();
        bot.Expect(wanted.SetEquals(streamed), $"only the scenes of {area}, not {string.Join(", ", streamed)}");
    }

    private static void ExpectToHearOnlyTheRegion(GameBot bot)
    {
        // An area is an object of its region's land scene, world/<region>/...
        var region = SceneStreamingService.Instance!.CurrentArea!.SceneObject.Scene!.Key.Split('/')[1];
        // Emitters of other groups are ignored, and two playing the same key count as one.
        var playing = Scenes
            .FindAll<SoundEmitter>()
            .Where(emitter => emitter is { IsPlaying: true, Sound.Group: VolumeGroup.Music or VolumeGroup.Ambience })
            .Select(emitter => emitter.Sound!.Key)
            .ToHashSet();
        bot.Expect(
            playing.SetEquals([$"sound/tunes/{region}", $"sound/ambience/{region}"]),
            $"the tune and ambience of {region}, not {string.Join(", ", playing)}"
        );
    }

    private static IEnumerable<string> KeysOf(SceneTreeEntry entry) => entry.ScenesToLoad.Select(scene => scene!.Key);
}
