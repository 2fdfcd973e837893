namespace Vornale.Engine.Numerics;

/// <summary>Parts of a matrix that System.Numerics has no name for.</summary>
public static class MatrixExtensions
{
    /// <summary>What a point is dotted with to give one coordinate of the transformed point.</summary>
    public static Vector4 GetColumn(this in Matrix4x4 matrix, int index) => Matrix4x4.Transpose(matrix)[index];
}
