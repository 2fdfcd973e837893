using System.Runtime.CompilerServices;
using Vornale.MessageSystem;
using Vornale.MessageSystem.Samples;
using Vornale.Services;

namespace Quendo.Dev.Benchmarks;

/// <summary>What it costs to reach a service and to publish a message, which nearly everything does.</summary>
public sealed class FrameworkBenchmark : Benchmark
{
    public override IEnumerable<Figure> Figures =>
        [
            new("cached service lookup", "ns", () => WithBus(() => SecondsPerCall(LookUp) * 1e9)) { AtMost = 5 },
            new("publish to three handlers", "ns", () => WithBus(() => SecondsPerCall(Publish) * 1e9)) { AtMost = 100 },
            new("publish to three handlers, allocated", "bytes", () => WithBus(() => BytesPerCall(Publish)))
            {
                AtMost = 0,
            },
        ];

    private static double WithBus(Func<double> measure) =>
        InEngine(_ =>
        {
            ServiceLocator.Create(new() { Settings = [new MessagesServiceSettings()] }, typeof(Messages));
            Tally[] tallies = [new(), new(), new()];
            foreach (var tally in tallies)
                Messages.Subscribe<DummyMessage>(tally.Add);
            return measure();
        });

    /// <summary>One to a call, whose own cost is counted in: a loop of them could be folded into a single lookup.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LookUp() => GC.KeepAlive(ServiceLocator.Get<Messages>());

    private static void Publish() =>
        Messages.Publish(1, static (DummyMessage message, int value) => message.IntValue = value);

    /// <summary>A subscriber that does the least that a real one would.</summary>
    private sealed class Tally
    {
        public long Total { get; private set; }

        public void Add(DummyMessage message) => Total += message.IntValue;
    }
}
