/*
 * Steers the player with fed mouse and key input and measures how he and the camera move, frame by
 * frame. Hold starts a direction and leaves it held, so the tests run frames themselves and then
 * release everything. Positions of the player are on the ground plane, where Y stands for the
 * world's Z. The camera tests collect their samples in a handler that runs at the end of each
 * frame.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Vornale.Engine.Cameras;
using Vornale.Engine.Input;

namespace Playthrough;

/// <summary>How it feels to steer Quendo, with a drag of the mouse and with keys.</summary>
public sealed class MovementTests
{
    /// <summary>
    /// World units per second, at full speed.
    /// </summary>
    private const float RunningSpeed = 4.8f;

    private static readonly Vector2 DragStart = new(900f, 200f);

    public enum Hand
    {
        Mouse,
        Letters,
        Arrows,
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(144)]
    public void He_answers_within_two_frames_and_keeps_his_speed_at_any_frame_rate(int framesPerSecond)
    {
        // Sets the length of a simulated frame: at 20 frames a second each lasts 0.05 seconds.
        using var bot = GameBot.Start(new() { FrameSeconds = 1f / framesPerSecond });
        foreach (var hand in Enum.GetValues<Hand>())
        {
            bot.WalkTo(-2f, -12f);
            var standing = bot.Position;

            Hold(bot, hand, Vector2.UnitX);
            bot.Step(2);
            Assert.True(bot.Position.X > standing.X, $"No answer to {hand}.");

            // Lets him reach full speed first, as the start-up would pull the measured distance
            // down.
            bot.Wait(0.3f);
            var running = bot.Position;
            // As many frames as make up one second, so the distance covered equals the speed.
            bot.Step(framesPerSecond);
            Assert.Equal(RunningSpeed, Vector2.Distance(running, bot.Position), 0.05f);

            var letGo = bot.Position;
            InputFeed.ReleaseAll();
            bot.Wait(0.5f);
            // He may coast a little after the release, but no more than 0.3 units.
            Assert.InRange(Vector2.Distance(letGo, bot.Position), 0f, 0.3f);
        }
    }

    [Theory]
    [InlineData(Hand.Mouse)]
    [InlineData(Hand.Letters)]
    public void He_slides_along_a_fence_and_turns_to_face_it_when_pushed_straight_at_it(Hand hand)
    {
        const float FenceZ = -4f;
        using var bot = GameBot.Start();
        bot.WalkTo(26f, -5.2f);
        var start = bot.Position;

        Hold(bot, hand, Vector2.One);
        bot.Wait(1.5f);
        // At 4.8 a second, 1.5 seconds make 7.2 units, of which a diagonal gives about 5.1 to the
        // east. Sticking to the fence would fall short of 4.5.
        Assert.InRange(bot.Position.X - start.X, 4.5f, 7.5f);
        Assert.InRange(bot.Position.Y, FenceZ - 0.6f, FenceZ - 0.2f);

        InputFeed.ReleaseAll();
        bot.Wait(0.3f);
        var atFence = bot.Position;
        Hold(bot, hand, Vector2.UnitY);
        bot.Wait(0.5f);
        // Pushed straight north he has nowhere to slide, so he stays put within 0.1 and only
        // turns.
        Near.Equal(atFence, bot.Position, 0.1f);
        Near.Equal(Vector3.UnitZ, bot.Player.Forward, 0.05f);
    }

    [Fact]
    public void The_camera_leads_him_without_turning_jerking_or_swinging_back()
    {
        using var bot = GameBot.Start();
        bot.WalkTo(-2f, -12f);
        bot.Wait(2f);
        var view = Camera.Main!.Transform;
        List<float> track = [view.Position.X];
        // Samples are taken once a frame, so differences between neighbours stand for speed.
        bot.FrameEnded += () => track.Add(view.Position.X);

        Hold(bot, Hand.Letters, Vector2.UnitX);
        bot.Wait(2f);
        Assert.InRange(view.Position.X - bot.Position.X, 0.5f, 3f);
        InputFeed.ReleaseAll();
        bot.Wait(2f);

        Near.Equal(new Vector3(50f, 0f, 0f), view.Angles, 0.01f);
        // If the camera ran ahead and swung back, its furthest point would lie well beyond its
        // last one.
        Assert.InRange(track.Max() - track[^1], 0f, 0.3f);
        var steps = track.Zip(track.Skip(1), (from, to) => to - from).ToList();
        // Compares neighbouring steps to catch sudden changes of speed: positions 0, 1 and 3 give
        // steps 1 and 2, a change of 1.
        Assert.InRange(steps.Zip(steps.Skip(1), (from, to) => MathF.Abs(to - from)).Max(), 0f, 0.015f);
    }

    [Fact]
    public void He_stays_in_the_middle_third_of_the_picture_whichever_way_he_runs_and_stops()
    {
        using var bot = GameBot.Start();
        bot.WalkTo(-2f, -12f);
        // The extremes start reversed, so the first frame within the picture replaces both.
        var (least, most) = (Vector2.One, Vector2.Zero);
        bot.FrameEnded += () =>
        {
            // Measured 0.7 above his position, as the point on the ground would sit lower in the
            // picture.
            var seen = Camera.Main!.WorldToViewport(bot.Player.Position + Vector3.Up * 0.7f).XY;
            (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
        };

        foreach (var way in new[] { Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX, Vector2.One })
        {
            bot.Push(Vector2.Normalize(way), 2.5f);
            bot.Wait(1.5f);
            // Runs back for as long as he ran out, so the next direction starts from about the
            // same place.
            bot.Push(-Vector2.Normalize(way), 2.5f);
        }
        Assert.True(
            least.X > 1f / 3f && least.Y > 1f / 3f && most.X < 2f / 3f && most.Y < 2f / 3f,
            $"He was seen from {least} to {most}."
        );
    }

    /// <summary>Begins to steer east, north or both. The first frame of it has not run yet.</summary>
    private static void Hold(GameBot bot, Hand hand, Vector2 direction)
    {
        if (hand == Hand.Mouse)
        {
            InputFeed.MoveMouse(DragStart);
            InputFeed.Press(Control.MouseLeft);
            // The press needs a frame of its own at the starting point, so that the move after it
            // is taken as a drag from there.
            bot.Step();
            InputFeed.MoveMouse(DragStart + direction * 100f);
            return;
        }

        // Only east and north have keys here, so a component of zero or less presses nothing. Both
        // together steer diagonally.
        if (direction.X > 0f)
            InputFeed.Press(hand == Hand.Letters ? Control.D : Control.RightArrow);
        if (direction.Y > 0f)
            InputFeed.Press(hand == Hand.Letters ? Control.W : Control.UpArrow);
    }
}
