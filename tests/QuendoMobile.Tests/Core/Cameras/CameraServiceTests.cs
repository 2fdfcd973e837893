/*
 * Checks how the camera service frames things: targets fading in and out of the shared group,
 * distance overrides, mission shots, and speakers in a dialogue. The tests call the service or
 * publish dialogue messages, let time run, and then read the rig through Rig, Group, Distance and
 * WeightOf. Fades and shots take time, so a check made without running some seconds would see them
 * half done.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Tests.Gameplay.Player;
using Vornale.Engine.Cameras;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Tests.Core.Cameras;

public sealed class CameraServiceTests : PlayerTest
{
    private static CameraServiceReferences Rig => CameraService.ProjectCameraReferences!;

    private static TargetGroup Group => Rig.TargetGroup!;

    private static float Distance => Rig.CharacterFollowCamera!.Framing!.CameraDistance;

    [Fact]
    public void A_target_fades_in_and_out_and_can_come_back_while_it_fades()
    {
        var target = new CameraGroupTarget(Marker(Start), weight: 2, radius: 1f);

        CameraService.AddTarget(target);
        RunSeconds(0.25f);
        // A quarter of a second is partway through the fade, so the weight must lie strictly
        // between nothing and the full 2.
        Assert.InRange(WeightOf(target.Transform!)!.Value, 0.1f, 1.9f);

        CameraService.RemoveTarget(target);
        RunSeconds(0.25f);
        // Added back while still fading out. The full weight a second later shows that the earlier
        // removal did not finish after all.
        CameraService.AddTarget(target);
        RunSeconds(1f);
        Assert.Equal(2f, WeightOf(target.Transform!));

        CameraService.RemoveTarget(target);
        RunSeconds(1f);
        Assert.Null(WeightOf(target.Transform!));
    }

    /// <summary>
    /// With both in place the later one, 40, wins. Removing either first must still end at the
    /// usual distance, not at the other's override.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_usual_distance_returns_in_whatever_order_overrides_leave(int first, int last)
    {
        var usual = Distance;
        CameraGroupTarget[] targets =
        [
            new(Marker(Start), 1, 1f) { CameraDistance = 30f },
            new(Marker(Start), 1, 1f) { CameraDistance = 40f },
        ];

        Array.ForEach(targets, CameraService.AddTarget);
        Assert.Equal(40f, Distance);

        CameraService.RemoveTarget(targets[first]);
        CameraService.RemoveTarget(targets[last]);
        Assert.Equal(usual, Distance);
    }

    [Fact]
    public void Clearing_and_restoring_leaves_the_authored_group()
    {
        // Targets and weights are copied out before the group changes, so the comparison at the
        // end is with the old values and not with the live list.
        var authored = Group.Members.ConvertAll(member => (member.Target, member.Weight));
        CameraService.AddTarget(new(Marker(Start), 1, 1f));

        CameraService.ClearTargetGroup();
        CameraService.RestoreOriginalTargetGroup();
        RunSeconds(1f);

        Assert.Equal(authored, Group.Members.ConvertAll(member => (member.Target, member.Weight)));
    }

    [Fact]
    public void A_mission_shot_ignores_rivals_and_hands_its_camera_back_as_it_was()
    {
        var camera = Rig.MissionCamera!;
        var usual = camera.Framing!.CameraDistance;
        var subject = Marker(Start + Vector3.Right * 10f);

        CameraService.PlayMissionCamera(subject, new(5f, Vector3.Zero));
        // A rival shot asked for while the first one runs. The camera must still be 5 behind the
        // first subject just before the time is up.
        CameraService.PlayMissionCamera(Marker(Start));
        RunSeconds(Rig.MissionCameraTime - 0.1f);
        Near.Equal(subject.Position - camera.Transform.Forward * 5f, Camera.Main!.Transform.Position);

        // The check above came 0.1 seconds before the shot's end, and this passes it by 0.1.
        RunSeconds(0.2f);
        Assert.Equal((Rig.CharacterFollowCamera, usual), (Rig.CameraBlender!.Live, camera.Framing.CameraDistance));
        // A leftover target would keep the camera tied to the old subject.
        Assert.Null(camera.TrackingTarget);
    }

    [Fact]
    public void A_speaker_stays_framed_until_a_line_of_their_own_does_not_ask_for_it()
    {
        var id = AssetCatalog.Load<NpcUniqueId>("player/quendo");
        var speaker = Spawn(
            "components: { NpcUniqueIdHolder: player/quendo, RequestDialogueCameraTarget: { uniqueIdHolder: . } }"
        ).Transform;
        var dialogue = new DialogueData
        {
            SpeechLines = [new() { Character = id, TryToCentralizeOnCamera = true }, new(), new() { Character = id }],
        };
        RunFrames();
        // Line messages carry only an index, so the dialogue has to be announced first for its
        // lines to be looked up.
        Messages.Publish<DialogueStartedMessage>(message =>
            (message.Dialogue, message.CharactersIds) = (dialogue, [id.Id])
        );

        Assert.Equal([2f, 2f, null], [Speak(id.Id, 0), Speak("pip", 1), Speak(id.Id, 2)]);

        float? Speak(string who, int line)
        {
            Messages.Publish<StartDialogueLineMessage>(message =>
                (message.RequesterId, message.LineIndex) = (who, line)
            );
            RunSeconds(1f);
            return WeightOf(speaker);
        }
    }

    /// <summary>
    /// Null means that the target is not in the group at all, which differs from being in it with a
    /// weight of zero.
    /// </summary>
    private static float? WeightOf(Transform target) => Group.Members.Find(member => member.Target == target)?.Weight;
}
