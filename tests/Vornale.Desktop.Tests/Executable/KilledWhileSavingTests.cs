using System.Diagnostics;
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Strategies;

namespace Vornale.Desktop.Tests.Executable;

/// <summary>Kills the real game during the write that it makes as it starts, each time at another stage of it.</summary>
public sealed class KilledWhileSavingTests : EngineTest
{
    // Enough to make the write last long enough to be hit.
    private const int Entries = 100_000;
    private const int MostKills = 30;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    // The game's own build, not the copy among the tests: it looks for its types in every assembly beside it.
    private static readonly string GamePath = Path.Combine(
        AppContext.BaseDirectory.Replace("Vornale.Desktop.Tests", "Quendo"),
        "Quendo.dll"
    );

    [Fact]
    public void The_next_start_always_has_the_old_or_the_new_save()
    {
        var main = Path.Combine(DataFolder, "SaveGame.json");
        var draft = new FileInfo(main + ".tmp");
        var old = new QuendoSaveData { SaveVersion = 2 };
        old.KpisData.AddRange(Enumerable.Range(0, Entries).Select(i => new KpiFlagSaveData { Key = $"flag-{i}" }));
        File.WriteAllText(main, SaveJson.Serialize(old, prettyPrint: false));

        Func<bool>[] stages =
        [
            () => true,
            () => Refreshed(draft) is not { Exists: true, Length: 0 },
            () => !File.Exists(main) || !Refreshed(draft).Exists,
            () => !Refreshed(draft).Exists,
        ];
        var interrupted = 0;

        // On a busy machine a whole write may pass between two looks. Then the kill comes late, and more are tried.
        for (var kill = 0; kill < stages.Length || (interrupted == 0 && kill < MostKills); kill++)
        {
            draft.Delete();
            var written = File.GetLastWriteTimeUtc(main);
            KillGame(
                () => Refreshed(draft).Exists || File.GetLastWriteTimeUtc(main) != written,
                stages.ElementAtOrDefault(kill) ?? stages[0]
            );
            interrupted += Refreshed(draft).Exists || File.Exists(main + ".bak") ? 1 : 0;

            var loaded = new QuendoSaveData();
            new JsonSaveStrategy().Load(loaded);
            Assert.Equal(Entries, loaded.KpisData.Count);
        }

        Assert.True(interrupted > 0, "No kill came while the game was writing.");
        Assert.Empty(Directory.GetFiles(DataFolder, "*.corrupt"));
    }

    private static FileInfo Refreshed(FileInfo file)
    {
        file.Refresh();
        return file;
    }

    private void KillGame(params Func<bool>[] waits)
    {
        string[] arguments = [GamePath, "--data-dir", DataFolder];
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" } }
        )!;
        try
        {
            var clock = Stopwatch.StartNew();
            foreach (var isOver in waits)
            {
                while (!isOver())
                    Assert.False(game.HasExited || clock.Elapsed > Patience, "The game never wrote its save.");
            }
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }
}
