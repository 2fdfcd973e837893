using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Rendering.Models;

/// <summary>Keeps its object on a joint of the model that its parent shows: a hand for tools, a back for a saddle.</summary>
public sealed class JointAnchor : Component, ICheckable
{
    [Authored, Shorthand]
    private string joint = "";

    private int index;

    private ModelView? View => Transform.Parent?.GetComponent<ModelView>();

    private string? Mistake =>
        View is { } view ? view.Model?.MissingJoint(joint) : "a JointAnchor's parent needs a ModelView";

    public void Check(CheckReport report)
    {
        if (Mistake is { } mistake)
            report.Error(mistake);
    }

    internal void Follow(Skeleton skeleton)
    {
        Transform.LocalPosition = skeleton.PositionOf(index);
        Transform.LocalRotation = skeleton.RotationOf(index);
        Transform.LocalScale = skeleton.ScaleOf(index);
    }

    protected override void WhenEnabled()
    {
        if (Mistake is { } mistake)
        {
            Log.Error(mistake, this);
            return;
        }

        index = View!.Model.FindJoint(joint);
        View.Carry(this);
    }
}
