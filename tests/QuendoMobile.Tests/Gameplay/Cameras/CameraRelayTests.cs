/*
 * Moves the player in and out of trigger spheres and checks what the camera rig makes of it: the
 * members and weights of its target group and the camera distance. Trigger places a sphere east of
 * the start with the component under test on it, and GoEast carries the player there. The last
 * test needs no player and checks how a follower tracks the boss targets.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.Boss;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Tests.Gameplay.Player;
using Vornale.Engine.Cameras;

namespace QuendoMobile.Tests.Gameplay.Cameras;

public sealed class CameraRelayTests : PlayerTest
{
    /// <summary>
    /// The dot stands for the object the component sits on, where Trigger also puts the
    /// TriggerEventSender.
    /// </summary>
    private const string Request =
        "RequestCameraTarget: { triggerEventSender: ., weight: 3, changeCameraDistance: true, cameraDistance: 40 }";

    private static CameraServiceReferences Rig => CameraService.ProjectCameraReferences!;

    [Fact]
    public void A_trigger_keeps_its_object_in_the_picture_while_the_player_is_inside()
    {
        var framing = Rig.CharacterFollowCamera!.Framing!;
        var usual = framing.CameraDistance;
        var sight = Trigger(east: 6, Request);

        GoEast(6f);
        Assert.Equal((3f, 40f), (WeightOf(sight), framing.CameraDistance));

        GoEast(0f);
        // The distance read before the first move must come back, and the target must be gone from
        // the group, not merely weigh nothing.
        Assert.Equal((null, usual), (WeightOf(sight), framing.CameraDistance));
    }

    [Fact]
    public void Only_the_boat_counts_while_the_player_is_aboard()
    {
        var sight = Trigger(east: 6, Request);
        FishingService.SetBoatTransform(Marker(Start));
        FishingService.TransitionToBoat(delayJumpBoat: 0.75f);

        GoEast(6f);
        Assert.Null(WeightOf(sight));

        // Placed at the centre of the same sphere that the player has just failed to set off, so
        // the only difference is who entered.
        Spawn("{ tag: Boat, layer: Player, position: [6, 0.8, -13], components: { SphereCollider: } }");
        RunSeconds(1f);
        Assert.Equal(3f, WeightOf(sight));
    }

    [Fact]
    public void The_sprout_reached_last_is_the_only_one_framed()
    {
        var group = Spawn("components: { TargetGroup: , SetPlantSproutCameraTarget: { targetGroup: . } }")
            .RequireComponent<TargetGroup>();
        Trigger(east: 6, "PlantSproutTarget: { triggerEventSender: . }");
        var last = Trigger(east: 12, "PlantSproutTarget: { triggerEventSender: ., weight: 2, radius: 5 }");

        GoEast(6f);
        GoEast(12f);

        // Reaching the second sprout has to push the first out of the group. Weight 2 and radius 5
        // are set on the second alone, so they also show whose settings were used.
        var member = Assert.Single(group.Members);
        Assert.Equal((last, 2f, 5f), (member.Target, member.Weight, member.Radius));
    }

    [Fact]
    public void A_follower_waits_for_a_boss_and_then_keeps_its_offset_and_height()
    {
        var follower = Spawn(
            "{ position: [1, 2, 3], components: { BossCameraTargetSetter: , FollowBoss: { bossCameraTargetSetter: . } } }"
        ).Transform;
        RunFrames(2);
        Assert.Equal(new Vector3(1, 2, 3), follower.Position);

        // The follower adds its own starting x and z to the boss's and keeps its height: from (1,
        // 2, 3), a boss at 10 on every axis gives (11, 2, 13), and one at 20 gives (21, 2, 23).
        var first = Spawn<BossCameraTarget>(boss => boss.Transform.Position = new(10f));
        RunFrames(2);
        Spawn<BossCameraTarget>(boss => boss.Transform.Position = new(20f));
        RunFrames(2);
        Assert.Equal(new Vector3(21, 2, 23), follower.Position);

        // The boss enabled last is the one followed, so enabling the first again takes the
        // follower back from the second.
        first.Enable();
        RunFrames();
        Assert.Equal(new Vector3(11, 2, 13), follower.Position);
    }

    /// <summary>
    /// Null means that the target is not in the group at all.
    /// </summary>
    private static float? WeightOf(Transform target) =>
        Rig.TargetGroup!.Members.Find(member => member.Target == target)?.Weight;

    /// <summary>
    /// With a radius of 2, the spheres at 6 and 12 reach from 4 to 8 and from 10 to 14, so the
    /// player is never in both.
    /// </summary>
    private Transform Trigger(int east, string component) =>
        Spawn(
            $$"""
            position: [{{east}}, 0.8, -13]
            components:
              SphereCollider: { isTrigger: true, radius: 2, senses: Player }
              TriggerEventSender:
              {{component}}
            """
        ).Transform;

    /// <summary>
    /// Measured from the start and not from where the player stands, so GoEast(0f) brings him back
    /// out of every sphere. The second that follows lets the trigger take effect.
    /// </summary>
    private void GoEast(float metres)
    {
        PlayerFinder.PlayerTeleport!.TeleportPlayer(Start + Vector3.UnitX * metres);
        RunSeconds(1f);
    }
}
