/*
 * Checks how exactly a SoundClip gives back the frames it was made from, and that it refuses to be
 * read once disposed.
 */
using Vornale.Engine.Audio;

namespace Vornale.Engine.Tests.Audio;

public sealed class SoundClipTests
{
    [Theory]
    [InlineData(0.3f, -0.1f)]
    [InlineData(-0.7f, 0.25f)]
    [InlineData(1e-4f, -3e-5f)]
    [InlineData(0f, 0f)]
    public void A_clip_keeps_its_loudest_sample_and_every_other_within_half_a_step(float loudest, float other)
    {
        Vector2[] frames = [new(other, loudest), new(other, 0f), new(loudest * 0.999f, other * 0.5f), new(0f, -other)];
        var kept = new SoundClip(frames).ToFrames();

        Assert.Equal(frames.Length, kept.Length);
        Assert.Equal(MathF.Sign(loudest), MathF.Sign(kept[0].Y));
        // The loudest sample may not come back any quieter, and at most a millionth louder.
        Assert.InRange(MathF.Abs(kept[0].Y), MathF.Abs(loudest), MathF.Abs(loudest) * (1f + 1e-6f));
        // The steps are shares of the clip's own loudest sample, so a quiet clip is kept as finely
        // as a loud one. For 0.7 a step is 0.7 / 32767, about 0.00002. The extra 0.01 leaves room
        // for rounding, and silence has to come back as exact zeros.
        var halfStep = MathF.Abs(loudest) / short.MaxValue * 0.51f;
        for (var i = 0; i < frames.Length; i++)
        {
            Assert.InRange(kept[i].X - frames[i].X, -halfStep, halfStep);
            Assert.InRange(kept[i].Y - frames[i].Y, -halfStep, halfStep);
        }
    }

    [Fact]
    public void A_clip_given_back_can_no_longer_be_read()
    {
        var clip = new SoundClip([Vector2.One, -Vector2.One]);
        clip.Dispose();

        Assert.Throws<ObjectDisposedException>(() => clip[0]);
        // Disposing a second time must not throw.
        clip.Dispose();
    }
}
