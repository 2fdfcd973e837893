/*
 * Checks rotations, smoothing, curves and random numbers by properties that must hold for many
 * inputs, or by values worked out by hand. Nothing is shared between the tests, and none needs a
 * running engine.
 */
using CsCheck;

namespace Vornale.Engine.Tests.Numerics;

public sealed class NumericsTests
{
    [Fact]
    public void Angles_and_directions_survive_the_round_trip()
    {
        // Quarter turns are mixed in because that is where different angles can describe the same
        // rotation, which random floats would hardly ever hit.
        var angle = Gen.OneOf(Gen.Float[-360f, 360f], Gen.Int[-4, 4].Select(quarter => quarter * 90f));
        Gen.Select(angle, angle, angle, Quaternion.FromAngles)
            .Sample(rotation =>
            {
                var forward = rotation * Vector3.Forward;
                // Rotations are compared, not angles, since several sets of angles give the same
                // rotation.
                Near.Equal(rotation, Quaternion.FromAngles(rotation.ToAngles()), degrees: 0.3f);
                Near.Equal(rotation, Quaternion.LookAlong(forward, rotation * Vector3.Up));
                // Without an up direction the roll is lost, so only the forward direction can be
                // compared.
                Near.Equal(forward, Quaternion.LookAlong(forward) * Vector3.Forward);
            });
    }

    [Fact]
    public void Smoothing_does_not_depend_on_the_frame_rate()
    {
        Assert.Equal(AfterHalfASecond(frames: 10), AfterHalfASecond(frames: 72), 1e-3f);

        static float AfterHalfASecond(int frames)
        {
            var (value, velocity) = (0f, 0f);
            for (var i = 0; i < frames; i++)
                value = Maths.SmoothDamp(value, 10f, ref velocity, 0.4f, 0.5f / frames);
            return value;
        }
    }

    /// <summary>
    /// The arc is 1 - 4(t - 0.5)², so 0.25 gives 0.75, where straight lines would give 0.5. Outside
    /// the points the value of the nearest end holds.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0f)]
    public void Three_points_make_an_arc(float time, float expected) =>
        Assert.Equal(expected, Curve.Through(new(0f, 0f), new(0.5f, 1f), new(1f, 0f)).Evaluate(time), 1e-5f);

    [Fact]
    public void Random_numbers_repeat_with_their_seed_and_keep_to_their_ranges()
    {
        var (random, twin) = (new SeededRandom(7), new SeededRandom(7));
        var draws = Enumerable.Range(0, 200).Select(_ => random.Range(-1, 2)).ToList();

        Assert.Equal(draws, draws.Select(_ => twin.Range(-1, 2)));
        // The upper end is left out, except that equal ends give that very number, as the next
        // line checks.
        Assert.Equal([-1, 0, 1], draws.Distinct().Order());
        Assert.Equal(4, random.Range(4, 4));
        Assert.All(
            draws,
            _ => Assert.InRange(Math.Max(random.InsideBall.Length(), random.InsideDisc.Length()), 0f, 1.0001f)
        );
    }
}
