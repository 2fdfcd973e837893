/*
 * Carries poses from a graph over to one animator's model and objects. The constructor matches
 * each target, by its index in the graph's list, to a joint or an object binding, and notes those
 * it cannot place. Both Show methods then fill the same reused pose and hand it to ShowPose, which
 * writes the objects first and the joints after.
 */
using Vornale.Engine.Animation.Clips;
using Vornale.Engine.Rendering.Models;

namespace Vornale.Engine.Animation.Playback;

/// <summary>Ties a graph's targets to one animator's joints and objects, and poses them.</summary>
internal sealed class Rig
{
    private readonly Pose pose;
    private readonly Pose layerPose;
    private readonly int[] targetOfJoint;
    private readonly List<ObjectBinding> objects = [];

    public Rig(AnimatorGraph graph, Transform root)
    {
        // The poses are sized by this list and the bindings keep its indices, so it must be
        // complete before a rig is built.
        var targets = graph.Links.Targets;
        (pose, layerPose) = (new Pose(targets.Count), new Pose(targets.Count));
        View = root.GetComponent<ModelView>();

        var joints = View?.Model?.Joints ?? [];
        // Holds -1 for a joint that no clip moves.
        targetOfJoint = [.. joints.Select(joint => targets.IndexOf(new Target(joint.Name, null, null)))];

        foreach (var (index, target) in targets.Index())
        {
            // Targets without an object are joints, which targetOfJoint covers.
            if (target.Object is not { } path)
                continue;

            if ((path == "." ? root : root.Find(path)) is not { } found)
                Mistakes.Add($"graph '{graph.Name}' moves an object '{path}' that is not below its animator");
            else if (target.Member is null)
                objects.Add(new TransformBinding(index, found, graph.Links.MovedChannels));
            else if (MemberBinding.Find(index, found.SceneObject, target.Member) is { } member)
                objects.Add(member);
            else
                Mistakes.Add($"graph '{graph.Name}' moves '{target.Member}', which is no number or switch of '{path}'");
        }
    }

    public ModelView? View { get; }

    public List<string> Mistakes { get; } = [];

    public void Show(LayerPlayer[] layers, params ReadOnlySpan<HandGoal> hands)
    {
        pose.Clear();
        foreach (var layer in layers)
        {
            // The layers share this pose, so each must start from an empty one; later layers are
            // laid over earlier ones.
            layerPose.Clear();
            layer.AddTo(layerPose);
            pose.Overlay(layerPose);
        }

        ShowPose(hands);
    }

    public void Show(BoundClip clip, float played)
    {
        pose.Clear();
        clip.AddTo(pose, played, 1f);
        ShowPose([]);
    }

    private void ShowPose(ReadOnlySpan<HandGoal> hands)
    {
        foreach (var binding in objects)
            binding.Show(pose);
        if (View.IsAlive)
            ShowJoints(View, hands);
    }

    private void ShowJoints(ModelView view, ReadOnlySpan<HandGoal> hands)
    {
        var skeleton = view.Skeleton;
        // Joint 0 is left untouched. Joints without a target are still reset, or turns that hands
        // gave them last time would remain.
        for (var joint = 1; joint < skeleton.Count; joint++)
        {
            if (targetOfJoint[joint] is var target and >= 0)
                skeleton.Place(joint, pose.Move(target), pose.Turn(target), pose.Scale(target));
            else
                skeleton.Place(joint, Vector3.Zero, Quaternion.Identity, Vector3.One);
        }

        // Reaching starts from the joints' posed positions, so it has to follow the loop and come
        // before the view shows the result.
        foreach (var hand in hands)
            hand.Reach(view);
        view.ShowPose();
    }
}
