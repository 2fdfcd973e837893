namespace Vornale.Engine.Rendering.Models;

/// <summary>A named shape of a model, as it lies at rest.</summary>
/// <param name="Name">Its name, with its side and its number if it is mirrored or repeated.</param>
/// <param name="Parent">The index of the joint that carries it.</param>
/// <param name="Hinge">Its pivot in that joint's space, with the axes that clips move and turn it along.</param>
/// <param name="Turn">How it is turned on the hinge.</param>
/// <param name="Scale">How it is sized there.</param>
/// <param name="Rest">From its own space to the model's.</param>
public sealed record Joint(string Name, int Parent, Matrix4x4 Hinge, Quaternion Turn, Vector3 Scale, Matrix4x4 Rest)
{
    public static Joint Origin { get; } =
        new("", -1, Matrix4x4.Identity, Quaternion.Identity, Vector3.One, Matrix4x4.Identity);

    /// <summary>From the model's space to its own.</summary>
    public Matrix4x4 InverseRest { get; } = Matrix4x4.Invert(Rest, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Whether the joint at <paramref name="index"/> is <paramref name="ancestor"/> or is carried by it.</summary>
    internal static bool IsWithin(IReadOnlyList<Joint> joints, int index, int ancestor)
    {
        while (index > ancestor)
            index = joints[index].Parent;
        return index == ancestor;
    }
}
