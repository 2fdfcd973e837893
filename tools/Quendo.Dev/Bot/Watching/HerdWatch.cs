/*
 * Samples the animals of one species' herd at the end of each frame and gathers what looks wrong
 * as lines of text, without stopping the bot itself. Each animal has its own running tally, which
 * is fed frame by frame, judged once about 1.5 s have built up, and then begun afresh. Fence
 * crossings are checked apart from that, in every frame. Watching lasts from construction until
 * disposal.
 */
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Gameplay.Animals;

namespace Quendo.Dev.Bot.Watching;

/// <summary>Watches a herd in every frame, and notes each time that an animal moves as no animal should.</summary>
public sealed class HerdWatch : IDisposable
{
    private const float WindowSeconds = 1.5f;
    private const float OnTheSpotMetres = 0.6f;
    private const float SpinDegrees = 400f;
    private const int JitterReversals = 6;
    private const float ReversalDegrees = 1.5f;
    private const float StuckMetres = 0.2f;
    /// <summary>
    /// Counted across windows, since a window is far shorter than this.
    /// </summary>
    private const float LongestPennedSeconds = 20f;

    private readonly GameBot bot;
    private readonly Pasture pasture;
    private readonly List<Track> tracks;

    public HerdWatch(GameBot bot, AnimalType species)
    {
        (this.bot, pasture) = (bot, Pasture.Of(species));
        // The herd is listed once, so an animal that spawns later is not watched.
        tracks = [.. bot.Herd(species).SpawnedAnimals.Select(animal => new Track(animal))];
        bot.FrameEnded += Look;
    }

    /// <summary>One line for each spin, jitter, crossed fence or stuck animal.</summary>
    public List<string> Faults { get; } = [];

    public void Dispose() => bot.FrameEnded -= Look;

    private void Look()
    {
        foreach (var track in tracks)
        {
            // Must come before Advance, which overwrites the last frame's position and state that
            // the crossing is judged by.
            WatchFence(track);
            track.Advance();
            if (track.Seconds < WindowSeconds)
                continue;

            if (Judge(track) is { } fault)
                Report(track, fault);
            track.StartWindow();
        }
    }

    private void WatchFence(Track track)
    {
        // The area ends just inside the fence.
        var yard = track.Animal.AreaBoundsCollider!.Bounds.Grown(0.25f);
        var now = track.Animal.Transform.Position;
        var hasCrossed = yard.Contains(now) != yard.Contains(track.Position);
        // Going in or out within half the gate's width of its middle is the proper way through,
        // and a carried animal may pass anywhere.
        if (hasCrossed && track.State != "Carried" && Vector2.Distance(now.XZ, pasture.Gate) > pasture.GateWidth / 2f)
            Report(track, "crossed the fence");
    }

    /// <summary>
    /// The first arm that fits wins. Waiting too long comes first because it must also catch
    /// animals whose agent is off, which the second arm lets go. An animal that turns on the spot
    /// with a path spins rather than being stuck.
    /// </summary>
    private static string? Judge(Track track) =>
        track switch
        {
            { State: not ("Wandering" or "Fleeing" or "Carried" or "Led"), SecondsInState: > LongestPennedSeconds } =>
                "never moves on",
            { HasWalkedThroughout: false } => null,
            { Turned: > SpinDegrees, Strayed: < OnTheSpotMetres } => "spins",
            { HasHadPathThroughout: true, Strayed: < StuckMetres } => "is stuck",
            { Reversals: >= JitterReversals } => "jitters",
            _ => null,
        };

    private void Report(Track track, string fault) =>
        Faults.Add(
            $"{bot.SecondsPlayed:0.0} s: a {track.Animal.AnimalType} {fault} at {track.Position.XZ:0.0} while {track.State}"
        );

    /// <summary>What one animal has done since its window began.</summary>
    private sealed class Track(AnimalEntity animal)
    {
        private Vector3 origin = animal.Transform.Position;
        private float yaw = animal.Transform.Angles.Y;
        private float swing;

        public AnimalEntity Animal => animal;
        public Vector3 Position { get; private set; } = animal.Transform.Position;
        public string? State { get; private set; }
        public float SecondsInState { get; private set; }
        public float Seconds { get; private set; }
        public float Strayed { get; private set; }
        public float Turned { get; private set; }
        public int Reversals { get; private set; }
        public bool HasWalkedThroughout { get; private set; }
        public bool HasHadPathThroughout { get; private set; }

        public void StartWindow()
        {
            (origin, Seconds, Strayed, Turned, Reversals) = (Position, 0f, 0f, 0f, 0);
            // Both start true and one frame without drops them for the window. They are false
            // until the first call, so an animal's first window yields no spin, stuck or jitter.
            HasWalkedThroughout = HasHadPathThroughout = true;
        }

        public void Advance()
        {
            // A sheep that is caught turns about for its pen, and rightly so.
            if (State == "Fleeing" && animal.CurrentStateName == "Herded")
                StartWindow();

            SecondsInState = animal.CurrentStateName == State ? SecondsInState + Time.Delta : 0f;
            (State, Position) = (animal.CurrentStateName, animal.Transform.Position);
            Seconds += Time.Delta;
            // The farthest it got from the origin, so one that walks a loop back still counts as
            // having strayed.
            Strayed = Math.Max(Strayed, Vector3.Distance(origin, Position));
            HasWalkedThroughout &= animal.NavMeshAgent.Enabled;
            HasHadPathThroughout &= animal.NavMeshAgent.HasPath;

            // Arguments are evaluated left to right, so the old yaw is read before the new one is
            // stored.
            var turn = Maths.DeltaAngle(yaw, yaw = animal.Transform.Angles.Y);
            Turned += Math.Abs(turn);
            if (Math.Abs(turn) < ReversalDegrees)
                return;

            // Turns of +3, +0.5 and -2 degrees make one reversal: the 0.5 is passed over and -2 is
            // set against +3.
            if (turn * swing < 0f)
                Reversals++;
            swing = turn;
        }
    }
}
