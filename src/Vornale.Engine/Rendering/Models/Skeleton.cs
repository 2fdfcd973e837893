namespace Vornale.Engine.Rendering.Models;

/// <summary>Where the joints of one copy of a model are now, in the model's space.</summary>
internal sealed class Skeleton(IReadOnlyList<Joint> source)
{
    private readonly Joint[] joints = [.. source];
    private readonly Matrix4x4[] placed = [.. source.Select(joint => joint.Rest)];

    public int Count => joints.Length;

    public int ParentOf(int joint) => joints[joint].Parent;

    public Vector3 PositionOf(int joint) => placed[joint].Translation;

    public Quaternion RotationOf(int joint) => Quaternion.LookAlong(Axis(joint, 2), Axis(joint, 1));

    public Vector3 ScaleOf(int joint) => new(Axis(joint, 0).Length(), Axis(joint, 1).Length(), Axis(joint, 2).Length());

    /// <summary>Sets a joint off from its rest. Its parent must have been placed before it.</summary>
    public void Place(int index, Vector3 move, Quaternion turn, Vector3 scale)
    {
        var joint = joints[index];
        placed[index] =
            Matrix4x4.FromPose(move, turn * joint.Turn, scale * joint.Scale) * joint.Hinge * placed[joint.Parent];
    }

    /// <summary>Turns a placed joint about its pivot, with all that it carries.</summary>
    public void Swing(int joint, Quaternion turn)
    {
        var pivot = PositionOf(joint);
        var swing = Matrix4x4.FromPose(pivot - turn * pivot, turn, Vector3.One);
        for (var i = joint; i < joints.Length && Joint.IsWithin(joints, i, joint); i++)
            placed[i] *= swing;
    }

    public void WriteSkinning(Span<Matrix4x4> skinning)
    {
        for (var i = 0; i < joints.Length; i++)
            skinning[i] = joints[i].InverseRest * placed[i];
    }

    private Vector3 Axis(int joint, int axis) => placed[joint].GetRow(axis).AsVector3();
}
