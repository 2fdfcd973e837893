using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Core.Saving;
using Vornale.SaveSystem;

namespace Playthrough;

/// <summary>
/// Where a crash leaves Quendo as he walks: the files as they stand at the end of any frame, read as the game reads
/// them when it starts, put him back where he stood at most five seconds of play before.
/// </summary>
public sealed class CrashedWalkTests
{
    private const float MostSecondsLost = 5f;

    // A saved position is that of a frame's end, and this is a small part of a frame's stride.
    private const float SamePlace = 0.01f;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_crash_at_any_frame_of_a_long_walk_costs_at_most_the_last_five_seconds_of_it(int framesPerSecond)
    {
        // Where he stood at the end of each frame, and each state of the files with the last frame it lasted.
        List<Vector3> track = [];
        List<(Dictionary<string, byte[]> Files, int Until)> states = [];
        using (var bot = GameBot.Start(new() { FrameSeconds = 1f / framesPerSecond }))
        {
            void Note()
            {
                track.Add(bot.Player.Position);

                // Writes that are under way get to finish, as the real time of a frame lets them.
                Saves.Service!.ActiveStrategy!.SaveWhenQuit();
                var files = Directory
                    .GetFiles(bot.DataFolder)
                    .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
                if (states.Count > 0 && IsSame(states[^1].Files, files))
                    states.RemoveAt(states.Count - 1);
                states.Add((files, track.Count - 1));
            }

            Note();
            bot.FrameEnded += Note;
            bot.WalkTo(47, -7);
            bot.WalkTo(-27, -10);
            bot.FrameEnded -= Note;
        }

        var walked = track.Zip(track.Skip(1), Vector3.Distance).Sum();
        Assert.True(walked > 100f, $"He walked only {walked:0} m.");
        var content = ContentSource.FromFolder(ContentSource.FindFolder());
        var mostFramesLost = (int)MathF.Round(MostSecondsLost * framesPerSecond);
        List<string> losses = [];
        foreach (var (files, until) in states)
        {
            var resumed = Resume(content, files);
            var stood = track.FindLastIndex(until, at => Vector3.Distance(at, resumed) < SamePlace);
            var crash = $"A crash {(float)until / framesPerSecond:0.00} s into the walk";
            if (stood < 0)
                losses.Add($"{crash} would put him at {resumed}, where he never stood.");
            else if (until - stood > mostFramesLost)
                losses.Add($"{crash} would cost {(float)(until - stood) / framesPerSecond:0.000} s of it.");
        }
        Assert.True(losses.Count == 0, string.Join("\n", losses));
    }

    private static bool IsSame(Dictionary<string, byte[]> was, Dictionary<string, byte[]> now) =>
        was.Count == now.Count
        && was.All(file => now.TryGetValue(file.Key, out var bytes) && bytes.AsSpan().SequenceEqual(file.Value));

    /// <summary>
    /// Where the game would put him if it started on these files: it reads the main record through its own save
    /// service with the content's settings, then the hot record that carries the main one's mark.
    /// </summary>
    private static Vector3 Resume(ContentSource content, Dictionary<string, byte[]> files)
    {
        var folder = Directory.CreateTempSubdirectory("quendo-crashed-");
        try
        {
            foreach (var (name, bytes) in files)
                File.WriteAllBytes(Path.Combine(folder.FullName, name), bytes);

            List<string> errors = [];
            var (host, saves) = SavesAtStart.Open(
                content,
                folder.FullName,
                entry =>
                {
                    if (entry.Channel == LogChannel.Error)
                        lock (errors)
                            errors.Add(entry.Text);
                }
            );
            using var started = host;
            Assert.Empty(errors);
            var record = saves.GetSaveData<QuendoSaveData>()!;
            return Assert.Single(record.TransformsData, entry => entry.TransformId == "player").Position;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
