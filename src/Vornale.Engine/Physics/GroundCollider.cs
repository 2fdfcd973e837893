using Vornale.Engine.Physics.Shapes;

namespace Vornale.Engine.Physics;

/// <summary>A sheet of triangles for casts to hit and bodies to stand on. It sets off no trigger, and is dear to move.</summary>
public class GroundCollider : Collider
{
    private (Vector3[] Vertices, int[] Indices) sheet = ([], []);

    /// <summary>Vertices in the object's own space, and three indices for each triangle.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices) => Change(ref sheet, (vertices, indices));

    private protected override Shape Place()
    {
        var toWorld = Transform.WorldMatrix;
        return new GroundShape(
            Array.ConvertAll(sheet.Vertices, vertex => Vector3.Transform(vertex, toWorld)),
            sheet.Indices
        );
    }
}
