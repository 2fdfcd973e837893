/*
 * Renders every sound event in the game's content to samples and checks its peak, the frequency
 * its energy centres on, and the join or silence at its ends.
 */
using Vornale.Engine.Audio;
using Vornale.Engine.Audio.Synthesis;

namespace QuendoMobile.Tests.Gameplay.Sound;

public sealed class SoundContentTests : EngineTest
{
    [Fact]
    public void The_games_sounds_are_audible_soft_and_free_of_clicks()
    {
        UseGameContent();
        var sounds = AssetCatalog.All<SoundEvent>();
        // Assert.All passes on an empty collection, so this keeps missing content from looking
        // like success.
        Assert.NotEmpty(sounds);
        Assert.All(
            sounds,
            sound =>
            {
                var samples = Synthesiser.Render(sound).ToFrames().Select(frame => frame.X + frame.Y).ToArray();
                var steps = samples.Zip(samples.Skip(1), (before, after) => Math.Abs(after - before)).ToArray();
                Assert.InRange(samples.Max(Math.Abs), sound.Volume, 2.001f * sound.Volume);

                // For a pure tone this is its frequency; for anything else, where its energy is centred.
                var centre =
                    Math.Sqrt(steps.Sum(step => step * step) / samples.Sum(x => x * x)) * SoundClip.Rate / Math.Tau;
                Assert.True(centre is > 100 and < 2200, $"{sound.Key} is centred on {centre:0} Hz.");

                // A loop runs from its last sample into its first, so that jump may not exceed the
                // largest step among the first and last 200; other sounds must begin and end
                // within 0.002 of zero, both ends added.
                var edge = sound.Loops
                    ? Math.Abs(samples[0] - samples[^1])
                    : Math.Abs(samples[0]) + Math.Abs(samples[^1]);
                var allowed = sound.Loops ? steps[..200].Concat(steps[^200..]).Max() : 0.002f;
                Assert.True(edge <= allowed, $"{sound.Key} clicks at its ends.");
            }
        );
    }
}
