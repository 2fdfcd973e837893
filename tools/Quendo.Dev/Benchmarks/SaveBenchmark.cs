/*
 * Times the main save on a made-up record instead of a played game. Measure creates the message
 * and save services, adds the initializer component, has Fill enlarge the record, and then takes
 * the median of repeated saves. The strategy stays in a local variable because the loop also calls
 * it directly between samples.
 */
using System.Diagnostics;
using QuendoMobile.Core.Saving;
using Vornale.InventorySystem.Saving;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Strategies;
using Vornale.Services;

namespace Quendo.Dev.Benchmarks;

/// <summary>How long a save holds up the frame, with a record larger than that of a finished game.</summary>
internal sealed class SaveBenchmark : Benchmark
{
    /// <summary>
    /// Odd, so that the sorted times have a true middle: index 41 / 2 = 20, with 20 samples on
    /// either side.
    /// </summary>
    private const int Samples = 41;

    public override IEnumerable<Figure> Figures =>
        [
            new(
                "main save of 1,000 entries, with its hot file, on the main thread",
                "ms",
                () => InEngine(_ => Measure())
            )
            {
                AtMost = 2,
            },
        ];

    private static double Measure()
    {
        var strategy = new JsonSaveStrategy();
        var settings = new SavesServiceSettings
        {
            Priority = 1,
            SaveStrategies = [new(strategy, [App.Device.Platform])],
        };
        ServiceLocator.Create(
            new() { Settings = [new MessagesServiceSettings(), settings] },
            typeof(Messages),
            typeof(Saves)
        );
        new SceneObject("Initializer").AddComponent<QuendoSaveInitializer>();
        var saves = Saves.Service!;
        Fill(saves.GetSaveData<QuendoSaveData>()!);

        // No warm-up: a game saves too seldom for this code ever to be compiled in full.
        var times = new double[Samples];
        for (var i = 0; i < Samples; i++)
        {
            // Lets writes still under way from the last save finish before the clock starts, so
            // that samples do not overlap.
            strategy.SaveWhenQuit();
            var start = Stopwatch.GetTimestamp();
            saves.Save();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times.Order().ElementAt(Samples / 2);
    }

    /// <summary>
    /// Adds 10 transforms, 10 inventories with 20 items each, 180 unlockers and 600 harvestables:
    /// 10 + 10 + 200 + 180 + 600 = 1,000 entries. Change the counts and the figure's name together.
    /// </summary>
    private static void Fill(QuendoSaveData record)
    {
        for (var i = 0; i < 10; i++)
        {
            record.TransformsData.Add(new("", $"walker-{i}", Rng.InsideDisc.AtHeight(1f), Quaternion.Identity));
            record.InventoriesData.Add(
                new("", $"store-{i}", [.. Enumerable.Range(0, 20).Select(n => new ItemSaveData($"item-{n}", n))])
            );
        }
        for (var i = 0; i < 180; i++)
            record.UnlockersData.Add(new("", $"gate-{i}", i % 2 == 0));
        for (var i = 0; i < 600; i++)
            record.HarvestablesData.Add(new("", $"vale-oak-{i}", i % 3 == 0, i * 0.37f));
    }
}
