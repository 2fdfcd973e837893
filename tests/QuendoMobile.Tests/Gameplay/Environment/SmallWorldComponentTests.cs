using QuendoMobile.Gameplay.Environment;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Animation;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering.Particles;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Environment;

public sealed class SmallWorldComponentTests : FrameworkTest
{
    public SmallWorldComponentTests() => StartServices(new PlayerFinderSettings(), new FishingServiceSettings());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boat_state_switch_shows_its_object_only_on_its_side_of_the_water(bool showOnBoat)
    {
        var sign = Spawn(
            $"components: {{ HideByPlayerBoatState: {{ showOnBoat: {(showOnBoat ? "true" : "false")} }} }}"
        );
        RunFrames();
        Assert.Equal(!showOnBoat, sign.IsActive);

        FishingService.SetBoatState(isPlayerOnBoat: true, isFollowerOnBoat: false);
        Assert.Equal(showOnBoat, sign.IsActive);
        FishingService.SetBoatState(isPlayerOnBoat: false, isFollowerOnBoat: false);
        Assert.Equal(!showOnBoat, sign.IsActive);

        // Boarding and landing are told as they begin, with the player already counted on his new side.
        sign.SetActive(true);
        FishingService.SetBoatState(isPlayerOnBoat: true, isFollowerOnBoat: false);
        sign.SetActive(!showOnBoat);
        Messages.Publish<OnRequestTransitionToBoatMessage>();
        Assert.Equal(showOnBoat, sign.IsActive);
    }

    [Fact]
    public void A_boat_state_switch_that_never_started_does_nothing()
    {
        var sign = Spawn("active: false\ncomponents: { HideByPlayerBoatState: { showOnBoat: true } }");
        RunFrames();

        FishingService.SetBoatState(isPlayerOnBoat: true, isFollowerOnBoat: false);
        Assert.False(sign.IsActive);
    }

    [Fact]
    public void A_sphere_keeps_a_radius_of_one_so_that_its_scale_sizes_it()
    {
        var reach = Spawn(
            "scale: 6\ncomponents: { SphereCollider: { isTrigger: true, radius: 2 }, KeepSphereColliderRadiusAsOne: }"
        );
        var sphere = reach.RequireComponent<SphereCollider>();
        Assert.Equal(1f, sphere.Radius);

        sphere.Radius = 3f;
        RunFrames();
        Assert.Equal(1f, sphere.Radius);
    }

    [Fact]
    public void A_delayed_animation_waits_through_a_pause_and_is_dropped_with_its_object()
    {
        AddContent(
            "bell.animator.yaml",
            """
            parameters: { Ring: trigger }
            layers:
              - states: [{ name: Still }, { name: Ringing, clip: ring }]
                transitions: [{ to: Ringing, when: [Ring], fade: 0 }]
            clips:
              ring: { length: 5, tracks: [{ object: ., y: [0, 1] }] }
            """
        );
        const string Bell =
            "components: { Animator: { graph: bell }, PlayAnimationOnGameEvent: { animator: ., animationTriggerHash: Ring, delay: 1 } }";

        var paused = Spawn(Bell);
        var disabled = Spawn(Bell);
        var twice = Spawn(Bell);
        RunFrames();
        foreach (var bell in new[] { paused, disabled, twice })
            bell.RequireComponent<PlayAnimationOnGameEvent>().PlayAnimation();
        twice.RequireComponent<PlayAnimationOnGameEvent>().PlayAnimation();

        Time.Scale = 0f;
        RunSeconds(0.5f);
        disabled.RequireComponent<PlayAnimationOnGameEvent>().Enabled = false;
        twice.SetActive(false);
        RunSeconds(0.7f);
        Time.Scale = 1f;
        disabled.RequireComponent<PlayAnimationOnGameEvent>().Enabled = true;
        twice.SetActive(true);
        RunFrames(2);

        Assert.Equal(
            ["Ringing", "Still", "Still"],
            new[] { paused, disabled, twice }.Select(bell => bell.RequireComponent<Animator>().CurrentState())
        );
    }

    [Fact]
    public void A_soft_stop_lets_the_particles_alive_play_out_at_the_speed_given()
    {
        var effect = Spawn(
            """
            components: { ParticleEmitter: { perSecond: 20, lifetime: 2 }, ParticleSafeStop: }
            children: [{ name: Sparks, components: { ParticleEmitter: { perSecond: 20, lifetime: 2 } } }]
            """
        );
        var emitters = effect.GetComponentsInChildren<ParticleEmitter>();
        RunSeconds(0.5f);

        effect.RequireComponent<ParticleSafeStop>().SoftStop(0f);
        var alive = emitters.Sum(emitter => emitter.ParticleCount);
        RunSeconds(3f);
        Assert.All(emitters, emitter => Assert.False(emitter.IsEmitting));
        Assert.Equal(alive, emitters.Sum(emitter => emitter.ParticleCount));

        effect.RequireComponent<ParticleSafeStop>().SoftStop(2f);
        RunSeconds(1.1f);
        Assert.Equal(0, emitters.Sum(emitter => emitter.ParticleCount));
    }
}
