/*
 * Checks which virtual camera the blender makes live, when it cuts instead of blending, how a
 * target group is framed and how points convert between screen and world. The tests share one real
 * camera, give it a CameraBlender, and then change priorities and positions and run frames. The
 * blender moves the real camera, so results are read from that rather than from the virtual ones.
 */
using Vornale.Engine.Cameras;

namespace Vornale.Engine.Tests.Cameras;

public sealed class CameraTests : EngineTest
{
    private readonly Camera camera;

    public CameraTests() => camera = Spawn<Camera>();

    [Fact]
    public void The_highest_priority_is_blended_to_and_a_tie_goes_to_the_one_raised_last()
    {
        var blender = camera.SceneObject.AddComponent<CameraBlender>();
        var (near, far) = (Spawn<VirtualCamera>(), Spawn<VirtualCamera>());
        near.Transform.Position = new(2f, 0f, 0f);
        far.Transform.Position = new(10f, 0f, 0f);
        far.Priority = 100;
        // Both now have 100, and near was raised last, so near wins the tie. In the first frame
        // there is nothing to blend from, and the camera is at once where near is.
        near.Priority = 100;
        RunFrames();
        Near.Equal(near.Transform.Position, camera.Transform.Position);

        near.Priority = 0;
        RunSeconds(0.5f);
        Assert.True(blender.IsBlending && blender.Live == far);
        // Halfway from x 2 to x 10, after half a second of blending.
        Near.Equal(new(6f, 0f, 0f), camera.Transform.Position);
    }

    [Fact]
    public void After_a_teleport_a_member_left_behind_is_not_framed_and_a_lead_somewhere_else_is_cut_to()
    {
        var blender = camera.SceneObject.AddComponent<CameraBlender>();
        blender.CutDistance = 100f;
        var (hero, crown) = (new SceneObject("hero").Transform, new SceneObject("crown").Transform);
        crown.Position = new(0f, 0f, 6f);
        var group = Spawn<TargetGroup>(added => added.Reach = 40f);
        group.Add(hero, weight: 1f, radius: 0f);
        group.Add(crown, weight: 1f, radius: 0f);
        var home = Spawn<VirtualCamera>(added => added.Priority = 10);
        RunFrames();
        // The crown is 6 from the hero, well within the reach of 40, so the middle is at 3 and a
        // radius of 3 takes in both.
        Assert.Equal((new Vector3(0f, 0f, 3f), 3f), (group.Transform.Position, group.Radius));

        // The crown is now 300 away and out of reach, which leaves the group on the hero alone
        // with radius 0. The new camera is just as far from the old one, beyond the cut distance
        // of 100, so it is cut to.
        hero.Position = new(300f, 0f, 0f);
        var away = Spawn<VirtualCamera>(added => (added.Priority, added.Transform.Position) = (20, hero.Position));
        RunFrames();
        Assert.Equal((hero.Position, 0f), (group.Transform.Position, group.Radius));
        Assert.Equal((false, away.Transform.Position), (blender.IsBlending, camera.Transform.Position));

        // Only 10 from where the camera now is, so this change of lead is blended.
        home.Transform.Position = new(290f, 0f, 0f);
        home.Priority = 30;
        RunFrames();
        Assert.True(blender.IsBlending && blender.Live == home);
    }

    [Fact]
    public void A_group_is_framed_at_its_weighted_middle_and_screen_points_convert_both_ways()
    {
        camera.SceneObject.AddComponent<CameraBlender>();
        var (hero, friend) = (new SceneObject("hero").Transform, new SceneObject("friend").Transform);
        friend.Position = new(4f, 0f, 4f);
        var group = Spawn<TargetGroup>();
        group.Add(hero, weight: 3f, radius: 1f);
        group.Add(friend, weight: 1f, radius: 1f);
        var view = Spawn<VirtualCamera>(added => added.TrackingTarget = group.Transform);
        view.SceneObject.AddComponent<CameraFraming>().CameraDistance = 20f;
        view.Transform.Angles = new(50f, 0f, 0f);
        RunFrames();

        // With weights 3 and 1 the middle is at 4 / 4 = 1 along x and z. It appears at the centre
        // of the 1280 by 720 screen, and the third value is its depth, equal to the camera
        // distance.
        Near.Equal(new(640f, 360f, 20f), camera.WorldToScreen(new(1f, 0f, 1f)), 0.01f);
        var onScreen = camera.WorldToScreen(friend.Position);
        Assert.True(onScreen is { X: > 640f, Y: > 360f });
        // The way back needs the depth as well, since a point on the screen alone stands for a
        // whole line in the world.
        Near.Equal(friend.Position, camera.ScreenToWorld(onScreen.XY, onScreen.Z));
        var clip = Vector4.Transform(friend.Position, camera.View * camera.Projection);
        // Does the conversion by hand as a cross-check. Dividing by W gives -1 to 1 across the
        // view, which is then moved to 0 to 1 and scaled to pixels; y needs no flip because the
        // screen's y runs up here.
        Near.Equal(onScreen.XY, (clip.AsVector2() / clip.W + Vector2.One) / 2f * Screen.Size, 0.01f);
    }
}
