/*
 * Bakes a change of one joint into an offset for each vertex of the model, leaving at zero those
 * that the joint does not carry.
 */
namespace Vornale.Engine.Rendering.Models;

/// <summary>A blend shape, written as a change to one joint and all that it carries.</summary>
internal sealed class Morph
{
    [Authored]
    private string name = "";

    [Authored]
    private Vector3 move;

    [Authored]
    private Vector3 turn;

    [Authored]
    private Vector3 scale = Vector3.One;

    [Authored]
    public string Joint { get; private set; } = "";

    public BlendShape Bake(Model model)
    {
        var offsets = new Vector3[model.Vertices.Length];
        var index = model.FindJoint(Joint);
        // An unknown joint still yields a shape of full length that moves nothing; the model's
        // Check reports the name.
        if (index < 0)
            return new BlendShape(name, offsets);

        var joint = model.Joints[index];
        // Read from left to right: into the joint's space, changed there, and back to the model's,
        // so turning and scaling happen about the joint's own origin.
        var change = joint.InverseRest * Matrix4x4.FromPose(move, Quaternion.FromAngles(turn), scale) * joint.Rest;
        for (var i = 0; i < offsets.Length; i++)
        {
            var vertex = model.Vertices[i];
            // The qualifier is needed because the property Joint hides the type here.
            if (Models.Joint.IsWithin(model.Joints, vertex.Joint, index))
                offsets[i] = Vector3.Transform(vertex.Position, change) - vertex.Position;
        }
        return new BlendShape(name, offsets);
    }
}
