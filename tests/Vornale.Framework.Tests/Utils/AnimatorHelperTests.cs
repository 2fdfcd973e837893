/*
 * Checks the animator helpers on a small spawned figure: setting parameters by hash, passing clip
 * events on to wired actions, and matching the walk animation to the body's speed. Figure builds
 * an animator graph with one clip and two parameters, then adds the components a test supplies as
 * text.
 */
using Vornale.Engine.Animation;
using Vornale.Engine.Physics;
using Vornale.Utils.Extensions;

namespace Vornale.Framework.Tests.Utils;

public sealed class AnimatorHelperTests : EngineTest
{
    /// <summary>
    /// Pase is not declared in the graph, so setting it returns false and logs an error. A missing
    /// parameter list does the same, and the value stays at 2 instead of becoming 4.
    /// </summary>
    [Fact]
    public void Only_a_declared_parameter_is_set()
    {
        var animator = Figure("");
        var (pace, typo) = (NameHash.Of("Pace"), NameHash.Of("Pase"));

        Assert.True(animator.SafeSetParameter(animator.Parameters, pace, 2f));
        Assert.False(animator.SafeSetParameter(animator.Parameters, typo, 3f));
        Assert.False(animator.SafeSetParameter(null, pace, 4f));

        Assert.Equal(2f, animator.GetFloat(pace));
        ExpectError($"Failed to set float {typo} in animator {animator.Name}.parameter not found.");
        ExpectError($"animatorParameters of animator {animator.Name} is null.");
    }

    /// <summary>
    /// The clip raises event 7 halfway through, which switches off Seventh. First is wired to the
    /// event without a number and must stay active.
    /// </summary>
    [Fact]
    public void A_clip_event_reaches_only_what_is_wired_to_its_number()
    {
        var figure = Figure(
            """
            AnimatorParameterSetter:
                animatorEvent: 'First:SceneObject.SetActive(false)'
                animatorEvent7: 'Seventh:SceneObject.SetActive(false)'
            """,
            "events: [{ at: 0.5, call: RaiseEvent7 }]"
        );

        RunSeconds(1f);

        Assert.Equal("First", Assert.Single(figure.Transform.GetChildren(), child => child.SceneObject.IsActive).Name);
    }

    /// <summary>
    /// At speed 1 the figure walks and the animation plays at half rate. At 0.05 it counts as
    /// standing, and playback returns to 1 rather than slowing almost to a stop.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0.5f)]
    [InlineData(0.05f, false, 1f)]
    public void A_walk_plays_at_the_pace_of_the_body(float speed, bool isWalking, float playback)
    {
        var animator = Figure(
            """
            PhysicsBody: { usesGravity: false }
              PlayerCharacterController:
              CharacterVisuals: { rb: ., animator: . }
            """
        );

        animator.RequireComponent<PhysicsBody>().Velocity = Vector3.Right * speed;
        RunSeconds(0.1f);

        Assert.Equal((isWalking, playback), (animator.GetBool("Walk"), animator.Speed));
    }

    private Animator Figure(string components, string clip = "")
    {
        AddContent(
            "figure.animator.yaml",
            $$"""
            parameters: { Pace: float, Walk: bool }
            clips: { sway: { length: 1, {{clip}} } }
            layers: [{ states: [{ name: Sway, clip: sway }] }]
            """
        );
        // The inserted text gets the template's indent on its first line only, so its further
        // lines must carry two spaces more themselves to line up under components.
        return Spawn(
                $$"""
                components:
                  Animator: { graph: figure, culling: Never }
                  {{components}}
                children: [{ name: First }, { name: Seventh }]
                """
            )
            .RequireComponent<Animator>();
    }
}
