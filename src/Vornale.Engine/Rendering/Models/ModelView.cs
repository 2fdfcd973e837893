using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Rendering.Models;

/// <summary>Shows a model whose joints can be posed, and carries the anchors that ride on them.</summary>
public sealed class ModelView : PosedMeshRenderer, ICheckable
{
    private readonly List<JointAnchor> anchors = [];

    [Authored, Shorthand]
    public Model Model
    {
        get;
        private set => Mesh = field = value;
    } = null!;

    /// <summary>Change it, then call <see cref="ShowPose"/>.</summary>
    internal Skeleton Skeleton => field ??= new Skeleton(Model.Joints);

    public void Check(CheckReport report)
    {
        if (Model?.Joints.Count > MaxJoints)
            report.Error($"model '{Model.Name}' has more than {MaxJoints - 1} named shapes");
    }

    internal void ShowPose()
    {
        if (Joints.Length == 0)
            Joints = new Matrix4x4[Model.Joints.Count];

        Skeleton.WriteSkinning(Joints);
        foreach (var anchor in anchors)
            anchor.Follow(Skeleton);
    }

    internal void Carry(JointAnchor anchor)
    {
        anchors.Add(anchor);
        anchor.UndoWhenDisabled(() => anchors.Remove(anchor));
        anchor.Follow(Skeleton);
    }
}
