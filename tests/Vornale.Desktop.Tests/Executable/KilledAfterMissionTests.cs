using System.Diagnostics;
using QuendoMobile.Core.Saving;
using Vornale.SaveSystem.Strategies;

namespace Vornale.Desktop.Tests.Executable;

/// <summary>Kills the real game a moment after a mission is completed, as a crash or a pulled plug would.</summary>
public sealed class KilledAfterMissionTests : EngineTest
{
    private const int Kills = 20;
    private const int AtOnce = 5;
    private const string Completed = "Completing mission: berries";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    // Quendo stands by a berry bush on the first morning, Nana Odile's greeting heard, and picks it without being asked.
    private const string ByTheBush = """
        {"SaveVersion":3,
         "FollowedMissionStoryId":"morning",
         "MissionStoriesData":[{"StoryId":"morning","CurrentMissionIndex":1,"IsCompleted":false,"WasStarted":true,"MissionProgress":[]}],
         "TransformsData":[{"TransformId":"player","Position":{"x":-4,"y":0,"z":-1.6},"Rotation":{"x":0,"y":0,"z":0,"w":1}}]}
        """;

    private readonly Installation installed = new();

    public override void Dispose()
    {
        installed.Dispose();
        base.Dispose();
    }

    [LinuxFact]
    public void A_completed_mission_outlasts_a_kill_that_follows_it_within_a_fifth_of_a_second()
    {
        // The log then tells the moment the mission is completed.
        installed.Write(
            "resources/VorCoreAssets/SavedBuildLogFlags.asset.yaml",
            "type: SavedBuildLogFlags\nsavedLogLevel: [Logs, Warnings, Errors]"
        );

        for (var first = 0; first < Kills; first += AtOnce)
        {
            var delays = Enumerable.Range(first, AtOnce).Select(kill => 0.1 + 0.1 * kill / (Kills - 1));
            var folders = delays.AsParallel().Select(KillAfterMission).ToList();
            foreach (var (folder, delay) in folders.Zip(delays))
                Assert.True(IsBerriesDone(folder), $"A kill {delay:0.000} s after the mission lost it.");
        }
    }

    /// <returns>The data folder that the game was killed on.</returns>
    private string KillAfterMission(double delay)
    {
        var folder = Directory.CreateTempSubdirectory("quendo-killed-").FullName;
        File.WriteAllText(Path.Combine(folder, "SaveGame.json"), ByTheBush);
        var start = new ProcessStartInfo("dotnet", ["Quendo.dll", "--data-dir", folder])
        {
            WorkingDirectory = installed.Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var completed = new ManualResetEventSlim();
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains(Completed) == true)
                completed.Set();
        };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(completed.Wait(Patience), "The mission was never completed.");
            Thread.Sleep(TimeSpan.FromSeconds(delay));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
        return folder;
    }

    private bool IsBerriesDone(string killed)
    {
        Array.ForEach(Directory.GetFiles(DataFolder), File.Delete);
        foreach (var file in Directory.GetFiles(killed))
            File.Copy(file, Path.Combine(DataFolder, Path.GetFileName(file)));
        Directory.Delete(killed, recursive: true);

        var loaded = new QuendoSaveData();
        new JsonSaveStrategy().Load(loaded);
        return loaded.MissionStoriesData.Any(story => story is { StoryId: "morning", CurrentMissionIndex: >= 1 });
    }
}
