/*
 * Tests tweens by running simulated time, then checking where a scene object ended up and which
 * callbacks ran. The tests share a Transform for the tweens to change and a list to which
 * callbacks add a word, so one assertion covers both which calls came and in what order. xUnit
 * makes a new instance for each test, so neither field carries anything over.
 */
using Vornale.Engine.Tweening;

namespace Vornale.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    private readonly Transform thing;
    private readonly List<string> calls = [];

    public TweenTests() => thing = new SceneObject("thing").Transform;

    [Fact]
    public void Every_ease_runs_without_a_jump_from_zero_to_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie 0.001 apart, so the limit of 0.03 allows a slope of up to
            // 30 but no real jump.
            var values = Enumerable.Range(0, 1001).Select(i => ease.Evaluate(i / 1000f)).ToList();
            Assert.Equal((0f, 1f), (values[0], values[^1]));
            Assert.True(
                values.Zip(values.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second) < 0.03f),
                $"{ease} jumps."
            );
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(50f)]
    public void A_sequence_keeps_its_order_and_each_leg_starts_from_where_the_last_ended(float timeScale)
    {
        Time.Scale = timeScale;
        // The height runs from 0 to 0.1 s, the joined scale from 0 to 0.3 s, the pause to 0.4 s
        // and the punch to 0.5 s. At a time scale of 50 one frame can span several legs, and the
        // order must still hold.
        Tweens
            .Sequence()
            .AppendCallback(() => calls.Add("begin"))
            .Append(thing.TweenLocalY(0.7f, 0.1f))
            .Join(thing.TweenScale(3f, 0.3f))
            .AppendInterval(0.1f)
            .AppendCallback(() => calls.Add($"at {thing.LocalPosition.Y} and {thing.LocalScale.X}"))
            .Append(thing.PunchScale(Vector3.One, 0.1f))
            .InsertCallback(0.2f, () => calls.Add("inserted"))
            .OnCompleted(() => calls.Add("completed"))
            .OnStopped(() => calls.Add("stopped"));
        Assert.Empty(calls);

        RunSeconds(0.6f);

        Assert.Equal(["begin", "inserted", "at 0.7 and 3", "completed", "stopped"], calls);
        // The punch returns to 3, not to the scale of 1 that the object had when the sequence was
        // built.
        Assert.Equal(new Vector3(3f), thing.LocalScale);
    }

    [Theory]
    [InlineData(false, 7.5f, "stopped")]
    [InlineData(true, 10f, "completed stopped")]
    public void Killing_stops_once_with_or_without_completing(bool complete, float height, string expected)
    {
        var tween = thing
            .TweenLocalY(10f, 1f)
            .OnCompleted(() => calls.Add("completed"))
            .OnStopped(() => calls.Add("stopped"));
        RunSeconds(0.5f);

        // The second kill finds the tween already stopped and must add no further call.
        Tweens.Kill(thing, complete);
        tween.Kill(complete);
        RunSeconds(1f);

        Assert.Equal(height, thing.LocalPosition.Y, 1e-3f);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void A_tween_goes_on_while_its_target_is_inactive_and_dies_with_it()
    {
        var sequence = Tweens.Sequence().Append(thing.TweenLocalY(1f, 1f)).AppendCallback(() => calls.Add("arrived"));
        var tween = thing.TweenScale(2f, 1f).OnStopped(() => calls.Add("stopped"));
        thing.SceneObject.SetActive(false);
        RunSeconds(0.5f);
        Assert.Equal(0.75f, thing.LocalPosition.Y, 1e-3f);

        thing.SceneObject.Destroy();
        RunSeconds(1f);
        // The sequence was given no target itself, yet it ends with its leg's target, before
        // "arrived" is due.
        Assert.False(sequence.IsActive || tween.IsActive);
        Assert.Equal(["stopped"], calls);
    }

    [Fact]
    public void Loops_repeat_their_calls_and_do_not_drift()
    {
        Tweens
            .Sequence()
            .Append(thing.TweenScale(2f, 0.1f).BackAndForth())
            .AppendCallback(() => calls.Add("round"))
            .AppendInterval(0.1f)
            .Looping(Tween.Forever);
        // A round takes 0.3 s: 0.2 s out and back, then 0.1 s of rest. Its call comes at 0.2, 0.5,
        // 0.8 and 1.1 s, so 1.15 s sees four and ends in a rest, at scale 1.
        RunSeconds(1.15f, frameSeconds: 0.05f);

        Assert.Equal(4, calls.Count);
        Assert.Equal(Vector3.One, thing.LocalScale);
    }

    [Fact]
    public void Only_an_unscaled_call_comes_while_time_stands_still_and_a_failing_one_is_logged_once()
    {
        Time.Scale = 0f;
        Tweens.After(0.1f, () => calls.Add("scaled"));
        Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("Oops")).Unscaled();
        Tweens.After(0.1f, () => calls.Add("unscaled")).Unscaled();
        RunSeconds(0.2f);

        Assert.Equal(["unscaled"], calls);
        ExpectError("Oops");
    }

    [Fact]
    public void A_path_passes_through_its_points_and_a_turn_takes_the_short_way()
    {
        // The short way from 350 to 10 degrees passes 0 at half time, which gives the identity;
        // the long way would be at 180.
        thing.LocalAngles = new(0f, 350f, 0f);
        thing.TweenYaw(10f, 1f, Ease.Linear);
        thing.TweenAlong([Vector3.Zero, new(2f, 3f, 0f), new(4f, 0f, 0f)], 1f).WithEase(Ease.Linear);

        RunSeconds(0.5f);
        Near.Equal(new(2f, 3f, 0f), thing.Position);
        Near.Equal(Quaternion.Identity, thing.Rotation);

        RunSeconds(0.6f);
        Assert.Equal(new(4f, 0f, 0f), thing.Position);
    }
}
