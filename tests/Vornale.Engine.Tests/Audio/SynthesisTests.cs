/*
 * Renders short recipes and measures their pitch, reads a note pattern back, and checks that
 * mistakes in recipes are reported. Each test writes its recipe as the content file of the sound
 * a; Render also turns it into frames, and Strength tells how much of one frequency those hold.
 */
using Vornale.Engine.Audio;
using Vornale.Engine.Audio.Synthesis;
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Tests.Audio;

public sealed class SynthesisTests : EngineTest
{
    [Theory]
    [InlineData("{ type: PluckedString }", "A2", 110.00)]
    [InlineData("{ type: PluckedString }", "F#5", 739.99)]
    [InlineData("{ type: StruckBar }", "Bb3", 233.08)]
    [InlineData("{ type: Reed, harmonics: [1, 0.5] }", "C4", 261.63)]
    [InlineData("{ type: Reed, glide: 12 }", "C4", 523.25)]
    [InlineData("{ type: Throat, formants: [330], roughness: 0 }", "E4", 329.63)]
    public void Instruments_play_in_tune(string instrument, string note, double hertz)
    {
        var frames = Render($"layers: [{{ instrument: {instrument}, notes: {note} }}]");

        // Tries 41 pitches, 5 cents apart, from 100 cents below the note to 100 above. The
        // strongest may be at most one step from the middle. The reed that glides by 12 semitones
        // is expected at twice the pitch of its C4.
        var strongest = Enumerable
            .Range(-20, 41)
            .MaxBy(step => Strength(frames, hertz * Math.Pow(2, step * 5 / 1200d)));

        Assert.InRange(strongest * 5, -5, 5);
    }

    [Fact]
    public void A_pattern_holds_chords_and_rests()
    {
        AddContent("a.sound.yaml", "layers: [{ instrument: { type: Reed }, notes: A4+C5 - | . - G#4 }]");
        var pattern = AssetCatalog.Load<SoundEvent>("a").Layers[0].Notes;

        // Each note has its first step, its length and its semitones from A4: C5 is 3 above and
        // G#4 is 1 below. A dash lengthens what comes before it, be it chord or rest, and the bar
        // line takes no step, which makes five in all.
        Assert.Equal([new(0, 2, 0), new(0, 2, 3), new(4, 1, -1)], pattern.Notes);
        Assert.Equal(5, pattern.Steps);
    }

    [Theory]
    [InlineData("layers: [{ instrument: { type: Reed }, notes: C4 H4 }]", "'H4' is not a note")]
    [InlineData("{ loopBeats: 2, layers: [{ instrument: { type: Reed }, notes: C4 - D4 }] }", "does not fit")]
    [InlineData("layers: [{ instrument: { type: Reed }, notes: C4, scatter: 3 }]", "only a loop")]
    public void Mistakes_in_a_recipe_are_reported(string recipe, string expected)
    {
        AddContent("a.sound.yaml", recipe);
        Assert.Contains(expected, string.Join('\n', ContentChecker.Run()));
    }

    /// <summary>
    /// One term of a Fourier transform: each sample of the left channel is turned by the angle of
    /// the wanted frequency at that time. Parts at that frequency line up and add, while others
    /// largely cancel out.
    /// </summary>
    private static double Strength(Vector2[] frames, double hertz) =>
        frames
            .Select((frame, i) => Complex.FromPolarCoordinates(frame.X, Math.Tau * hertz * i / SoundClip.Rate))
            .Aggregate(Complex.Add)
            .Magnitude;

    private Vector2[] Render(string recipe)
    {
        AddContent("a.sound.yaml", recipe);
        return Synthesiser.Render(AssetCatalog.Load<SoundEvent>("a")).ToFrames();
    }
}
