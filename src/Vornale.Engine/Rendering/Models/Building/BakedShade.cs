namespace Vornale.Engine.Rendering.Models.Building;

/// <summary>
/// Soft shade for creases, undersides and the foot of a model. Each piece stands in as the ellipsoid that fits it,
/// which is crude, but smooth enough for meshes with few vertices and quick enough to run at load.
/// </summary>
internal sealed class BakedShade
{
    private const float ReachPerSize = 0.07f;
    private const float UndersideShade = 0.35f;
    private const float FootShade = 0.5f;

    /// <summary>Shade takes away less red and blue than green, so it looks warm instead of dirty.</summary>
    private static readonly Vector4 Absorption = new(0.8f, 1f, 0.9f, 0f);

    private readonly Occluder[] occluders;
    private readonly float reach;
    private readonly float strength;
    private readonly bool standsOnGround;

    public BakedShade(List<Piece> pieces, Vector3 min, Vector3 max, float strength)
    {
        this.strength = strength;
        reach = Vector3.Distance(min, max) * ReachPerSize;
        standsOnGround = MathF.Abs(min.Y) < reach;
        occluders = [.. pieces.Select(Fit)];
    }

    public Color Darken(in Vertex vertex, int ownPiece)
    {
        var open = 1f - UndersideShade * Maths.Clamp01(-vertex.Normal.Y);
        if (standsOnGround)
            open *=
                1f
                - FootShade
                    * Maths.InverseLerp(reach * 1.5f, 0f, vertex.Position.Y)
                    * Maths.Clamp01(1f - vertex.Normal.Y);

        var probe = vertex.Position + vertex.Normal * reach;
        for (var i = 0; i < occluders.Length; i++)
        {
            if (i != ownPiece)
                open *=
                    1f - occluders[i].Weight * Maths.InverseLerp(reach, -reach * 0.5f, occluders[i].DistanceTo(probe));
        }

        var shade = (1f - open) * strength * (1f - vertex.Glow);
        return Color.FromVector(vertex.Color.ToVector() * (Vector4.One - Absorption * shade));
    }

    /// <summary>Small pieces such as eyes, and hollow or bent ones that fill little of their ellipsoid, count for less.</summary>
    private Occluder Fit(Piece piece)
    {
        var (min, max) = piece.Surface.Extent();
        var radii = Vector3.Max((max - min) / 2f, new Vector3(1e-3f));
        var toModel = Matrix4x4.FromPose((min + max) / 2f, Quaternion.Identity, radii) * piece.ToModel;
        if (!Matrix4x4.Invert(toModel, out var toUnitBall))
            return default;

        var fill = Maths.Clamp01(piece.Surface.Volume() / (MathF.PI * radii.X * radii.Y * radii.Z));
        var meanRadius = MathF.Cbrt(MathF.Abs(toModel.GetDeterminant()));
        return new Occluder(toModel.Translation, toUnitBall, fill * Maths.SmoothStep(meanRadius / reach));
    }

    /// <summary>A shape, taken as an ellipsoid, that darkens what is near it.</summary>
    private readonly record struct Occluder(Vector3 Centre, Matrix4x4 ToUnitBall, float Weight)
    {
        /// <summary>Measured along the line to the centre; below zero inside.</summary>
        public float DistanceTo(Vector3 point) =>
            Vector3.Distance(point, Centre)
            * (1f - 1f / MathF.Max(Vector3.Transform(point, ToUnitBall).Length(), 1e-3f));
    }
}
