/*
 * Plays small animation graphs written as YAML on a jointed figure, and checks the resulting
 * poses, events and states frame by frame. Play adds the graph as content, spawns the figure and
 * sets the animator field, so a test calls it before it uses Child or Listener. The tests of
 * mistakes spawn nothing: they add the same texts as content files and run the ContentChecker over
 * them. ClipListener, at the end, is the component whose methods and number the clips reach by
 * name.
 */
using Vornale.Engine.Animation;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Rendering.Models;

namespace Vornale.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// The JointAnchor children follow the joints, which lets tests read a joint's place as the
    /// position of an ordinary child. Sign has no joint, so it moves only when a track names it as
    /// an object.
    /// </summary>
    private const string Figure = """
        name: Figure
        components: { ModelView: figure, Animator: { graph: figure, culling: Never }, ClipListener: }
        children:
          - { name: Body, components: { JointAnchor: Body } }
          - { name: Left, components: { JointAnchor: HandL } }
          - { name: Right, components: { JointAnchor: HandR } }
          - { name: Sign, position: [1, 1, 1] }
        """;

    /// <summary>
    /// The blank last line makes the text end in a newline, so tests can append more clips,
    /// indented by two spaces, or go straight on to a top-level key. An event's time is a share of
    /// its clip's length: Hit comes 0.25 seconds into the clip hit, and End at 0.5.
    /// </summary>
    private const string Clips = """
        parameters: { A: float, B: float, Mode: int, On: bool, Go: trigger }
        clips:
          low: { loop: true, tracks: [{ joint: Body, y: 0 }] }
          high: { loop: true, tracks: [{ joint: Body, y: 4 }] }
          aside: { loop: true, tracks: [{ joint: Body, x: 2 }] }
          wave: { loop: true, tracks: [{ pair: Arm, roll: 90 }] }
          hit: { length: 0.5, events: [{ at: 0.5, call: Hit }, { at: 1, call: End }] }
          beat: { length: 0.1, loop: true, events: [{ at: 0, call: Hit }], tracks: [{ joint: Body, y: [0, 1] }] }

        """;

    private Animator animator = null!;

    /// <summary>
    /// The arm is mirrored to x 1 and x -1, and its two parts hang down by 1 each. At rest a hand
    /// is therefore at (1, -2, 0) or (-1, -2, 0) from the body, and the positions expected of the
    /// hands build on that.
    /// </summary>
    public AnimatorTests() =>
        AddContent(
            "figure.model.yaml",
            """
            shapes:
              - name: Body
                box: 1
                shapes:
                  - name: Arm
                    mirror: true
                    at: [1, 0, 0]
                    shapes: [{ name: Forearm, at: [0, -1, 0], shapes: [{ name: Hand, at: [0, -1, 0] }] }]
            """
        );

    private ClipListener Listener => animator.RequireComponent<ClipListener>();

    [Theory]
    [InlineData(-5f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0f, 1f)]
    [InlineData(9f, 0f, 0f, 4f)]
    [InlineData(0f, 1f, 2f, 0f)]
    [InlineData(0f, 0.5f, 1f, 0f)]
    public void A_mix_follows_its_parameters(float a, float b, float x, float y)
    {
        // The clips sit at points in the plane of A and B: low at (0, 0), high at (2, 0) and aside
        // at (0, 1). With A at 0.5 the mix is a quarter of the way to high, so y is 4 / 4 = 1.
        // Values outside are held at the edge: 9 gives high alone, and -5 gives low.
        Play("[{ states: [{ name: Mix, blend: [A, B], mix: { low: [0, 0], high: [2, 0], aside: [0, 1] } }] }]");

        animator.SetFloat("A", a);
        animator.SetFloat(NameHash.Of("B"), b);
        RunFrames();

        Near.Equal(new Vector3(x, y, 0f), Child("Body").Position);
    }

    [Fact]
    public void An_interrupted_fade_goes_on_from_where_it_was()
    {
        // Neither transition names a state to leave, so both apply from anywhere, and the first
        // whose conditions hold is taken. The one to Low has no condition and catches whatever the
        // one to High turns down.
        Play(
            """

              - states: [{ name: Low, clip: low }, { name: High, clip: high }]
                transitions: [{ to: High, when: [On, Mode != 3], fade: 1 }, { to: Low, fade: 1 }]
            """
        );
        RunFrames();

        animator.SetBool("On", true);
        RunFrames(31);
        Assert.Equal(2f, Child("Body").Position.Y, 0.01f);

        // This fails the condition Mode != 3 halfway through the fade, at y 2. The new fade starts
        // from that pose, so half of it later y is 1. Had it started from the full High pose, y
        // would be 2.
        animator.SetInt("Mode", 3);
        RunFrames(31);
        Assert.Equal(1f, Child("Body").Position.Y, 0.05f);
    }

    [Fact]
    public void A_later_layer_takes_over_only_what_it_moves()
    {
        Play("[{ states: [{ name: High, clip: high }] }, { states: [{ name: Wave, clip: wave }] }]");
        RunFrames();

        // The first layer lifts the body to 4, and the second only rolls the arms by 90 degrees.
        // Each arm then points outwards: 1 to the shoulder plus 2 of arm gives x 3, at the height
        // of the body.
        Near.Equal(new Vector3(3f, 4f, 0f), Child("Right").Position);
        Near.Equal(new Vector3(-3f, 4f, 0f), Child("Left").Position);
    }

    [Fact]
    public void A_trigger_set_by_the_end_event_repeats_the_swing_without_a_gap()
    {
        // Going to Hit is listed before going to Rest, and it may also leave Hit itself. When the
        // end event sets Go, both can apply at the same moment, and the order decides for another
        // swing.
        Play(
            """

              - states: [{ name: Rest }, { name: Hit, clip: hit }]
                transitions: [{ to: Hit, when: Go }, { from: Hit, to: Rest, after: 1 }]
            """
        );
        Listener.Ended = () => animator.SetTrigger("Go");

        animator.SetTrigger("Go");
        RunSeconds(2f);
        // Swings of 0.5 seconds without a gap make four hits in two seconds. A frame spent in Rest
        // between them would not show in the state here, but lost time adds up against the count.
        Assert.Equal((4, "Hit"), (Listener.Hits, animator.CurrentState()));

        Listener.Ended = null;
        RunSeconds(2f);
        // The fourth swing was past its hit but not yet over. With nobody to set Go at its end it
        // runs out into Rest, and the count stays at 4.
        Assert.Equal((4, "Rest"), (Listener.Hits, animator.CurrentState()));
    }

    [Theory]
    [InlineData(AnimatorCulling.Never, 1f, 10, true)]
    [InlineData(AnimatorCulling.Never, 20f, 197, true)]
    [InlineData(AnimatorCulling.SkipPosing, 1f, 10, false)]
    [InlineData(AnimatorCulling.StopEntirely, 1f, 1, false)]
    public void Events_outlive_speed_and_culling(AnimatorCulling culling, float speed, int hits, bool isPosed)
    {
        // The clip lasts 0.1 seconds and hits at its start. The 59 frames, at sixty a second, are
        // 0.98 seconds, which holds the starts at 0, 0.1 and so on to 0.9: ten hits. At speed 20
        // they are 19.67 seconds and 197 starts, so one frame passes several loops and must raise
        // the event for each.
        Play("[{ states: [{ name: Beat, clip: beat }] }]");
        (animator.Culling, animator.Speed) = (culling, speed);
        // The last frame is run apart, so that the position before and after it tells whether the
        // body is still being posed.
        RunFrames(58);
        var before = Child("Body").Position;

        RunFrames();

        Assert.Equal((hits, isPosed), (Listener.Hits, Child("Body").Position != before));
    }

    [Fact]
    public void Parameters_set_while_hidden_show_at_once_on_return()
    {
        Play(
            "[{ states: [{ name: Low, clip: low }, { name: High, clip: high }], transitions: [{ to: High, when: On, fade: 9 }] }]"
        );
        RunFrames();
        animator.SceneObject.SetActive(false);

        animator.SetBool("On", true);
        // On is a bool, so this call must leave it set and only give the warning that is expected
        // below.
        animator.SetFloat("On", 0f);
        animator.SceneObject.SetActive(true);
        RunFrames();

        // A fade of 9 seconds would have barely begun after one frame. Exactly 4 means that the
        // change made while hidden was taken without fading.
        Assert.Equal(4f, Child("Body").Position.Y);
        ExpectWarning("no Float parameter 'On'");
    }

    [Fact]
    public void Clips_drive_objects_and_members_and_then_hand_them_back()
    {
        Play(
            """

              - states: [{ name: Pop, clip: pop }, { name: Rest }]
                transitions: [{ from: Pop, to: Rest, after: 1, fade: 0 }]
            """,
            """
              pop:
                tracks:
                  - { object: Sign, size: [1, 3] }
                  - { object: Sign, member: active, values: [0, 0, 0, 1] }
                  - { object: ., member: ClipListener.level, values: [0, 10], linear: true }
                  - { object: ., member: ModelView.tint.a, values: 0.25 }

            """
        );
        // The clip has no position track for Sign, so the position set here must survive the
        // playing.
        var (sign, view) = (Child("Sign"), animator.RequireComponent<ModelView>());
        sign.LocalPosition = Vector3.Zero;

        // Halfway through, size is between 1 and 3, at 2, and level is between 0 and 10, at 5. The
        // four values of active lie at 0, a third, two thirds and the end, so the switch is still
        // off. Tint has a single value, and only its alpha is touched.
        RunSeconds(0.5f);
        Near.Equal(new Vector3(2f), sign.LocalScale);
        Assert.Equal(5f, Listener.Level, 0.01f);
        Assert.Equal(
            (Vector3.Zero, false, new Color(1f, 1f, 1f, 0.25f)),
            (sign.LocalPosition, sign.SceneObject.IsActive, view.Tint)
        );

        // Rest drives nothing, so the members return to what they had before the clip: size 1,
        // active, and level 7.
        RunSeconds(1f);
        Assert.Equal((Vector3.One, true, 7f), (sign.LocalScale, sign.SceneObject.IsActive, Listener.Level));

        // Handing back happens once. If the animator went on writing the old size in Rest, this
        // zero would be overwritten in the next frame.
        sign.LocalScale = Vector3.Zero;
        RunFrames();
        Assert.Equal(Vector3.Zero, sign.LocalScale);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(50f, 2f)]
    public void A_hand_reaches_as_far_as_its_arm_allows(float ahead, float reached)
    {
        // High puts the body at y 4, and so the right shoulder at (1, 4, 0) in the figure's space.
        // The goal lies straight ahead of it, and the arm is 2 long: a goal at 1 is reached, one
        // at 50 stops the hand at 2, and one at 0 folds the arm up to the shoulder.
        Play("[{ states: [{ name: High, clip: high }] }]");
        var figure = animator.Transform;
        (figure.Position, figure.Angles) = (new Vector3(3f, 0f, 5f), new Vector3(0f, 70f, 0f));
        // The goal is given in world space while the figure is moved and turned, so mixing up the
        // two spaces would show in the result.
        var goal = new SceneObject("Goal").Transform;
        (goal.Position, goal.Angles) = (figure.ToWorldPoint(new Vector3(1f, 4f, ahead)), new Vector3(20f, 30f, 40f));

        animator.RightHand.Target = goal;
        RunFrames();

        Near.Equal(new Vector3(1f, 4f, reached), Child("Right").LocalPosition, 0.01f);
        Near.Equal(goal.Rotation, Child("Right").Rotation);
        // Only the right hand has a target. The left one still hangs 2 below its shoulder.
        Near.Equal(new Vector3(-1f, 2f, 0f), Child("Left").LocalPosition);
    }

    [Theory]
    [InlineData("[{ name: S, clip: hihg }]", "", "no clip 'hihg' (did you mean 'high'?)")]
    [InlineData("[{ name: S }], transitions: [{ to: T }]", "", "no state 'T'")]
    [InlineData("[{ name: S }], transitions: [{ to: S, when: Moed = 1 }]", "", "no parameter 'Moed'")]
    [InlineData("[{ name: S }], transitions: [{ to: S, when: Mode is 1 }]", "", "is not a condition")]
    [InlineData("[{ name: S, blend: A, mix: { low: [0, 1] } }]", "", "must place each clip")]
    [InlineData("[{ name: S, clip: odd }]", "{ joint: Bodi, y: 1 }", "no joint 'Bodi'")]
    [InlineData("[{ name: S, clip: odd }]", "{ joint: Body, times: [0, 1], y: [1, 2, 3] }", "needs 2 values")]
    [InlineData("[{ name: S, clip: odd }]", "{ object: Sing, y: 1 }", "'Sing' that is not below")]
    [InlineData("[{ name: S, clip: odd }]", "{ object: ., member: Animator.graph, values: 1 }", "no number or switch")]
    public void Mistakes_are_reported(string states, string track, string expected)
    {
        // The faulty track goes into an extra clip named odd. It is there in every case, with no
        // tracks when the mistake is in the states, and must then add no report of its own, since
        // exactly one is expected.
        AddContent("figure.animator.yaml", $"{Clips}  odd: {{ tracks: [{track}] }}\nlayers: [{{ states: {states} }}]");
        AddContent("figure.template.yaml", Figure);

        Assert.Contains(expected, Assert.Single(ContentChecker.Run()).ToString());
    }

    [Theory]
    [InlineData(
        "tracks: [{ joint: Bodi, y: 1 }]",
        "no model that plays these clips has a joint 'Bodi' (did you mean 'Body'?)"
    )]
    [InlineData("events: [{ call: Hitt }]", "no component has a public method 'Hitt' (did you mean 'Hit'?)")]
    public void Mistakes_in_shared_clips_are_reported_where_they_are_written(string clip, string expected)
    {
        // The clip odd is on the third line of this file, which is where the report must point,
        // although the mistake only shows once the figure's model and components are known.
        AddContent("shared.clips.yaml", $"clips:\n  fine: {{ events: [{{ call: Hit }}] }}\n  odd: {{ {clip} }}");
        AddContent("figure.animator.yaml", $"{Clips}uses: shared\nlayers: [{{ states: [{{ name: S, clip: odd }}] }}]");
        AddContent("figure.template.yaml", Figure);

        Assert.Equal($"content/shared.clips.yaml:3: {expected}", Assert.Single(ContentChecker.Run()).ToString());
    }

    /// <summary>
    /// The graph has to be in place before the spawn, because the figure's Animator refers to it by
    /// name. Layers may be on one line, or a block that starts with an empty line; more clips must
    /// be indented like those in Clips.
    /// </summary>
    private void Play(string layers, string moreClips = "")
    {
        AddContent("figure.animator.yaml", $"{Clips}{moreClips}layers: {layers}");
        animator = Spawn(Figure).RequireComponent<Animator>();
    }

    private Transform Child(string name) => animator.Transform.Find(name)!;
}

/// <summary>Counts clip events, and has a number for clips to drive.</summary>
public sealed class ClipListener : Component
{
    /// <summary>
    /// The setter is private, yet a track can drive this as ClipListener.level. It starts at 7
    /// rather than 0, so that handing it back can be told from clearing it.
    /// </summary>
    [Authored]
    public float Level { get; private set; } = 7f;

    public int Hits { get; private set; }

    public Action? Ended { get; set; }

    public void Hit() => Hits++;

    public void End() => Ended?.Invoke();
}
