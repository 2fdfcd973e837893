namespace Vornale.Engine.Rendering.Frames;

/// <summary>One copy of a mesh, laid out as the shaders read it.</summary>
/// <param name="X">The column of its placement that gives a vertex's x in the world.</param>
/// <param name="Y">The same for y.</param>
/// <param name="Z">The same for z.</param>
/// <param name="Tint">Multiplies its colours.</param>
/// <param name="Flash">A colour added to it, and its glow.</param>
/// <param name="Outline">A colour added along its outline, and its shine.</param>
public readonly record struct MeshInstance(
    Vector4 X,
    Vector4 Y,
    Vector4 Z,
    Vector4 Tint,
    Vector4 Flash,
    Vector4 Outline
)
{
    // A white flash at full strength would wipe out the shape it is meant to point at.
    private const float FlashStrength = 0.4f;

    private static readonly Color WarmRim = new(1f, 0.9f, 0.55f, 1f);

    /// <summary>This copy with the given opacity, which only a blended drawing heeds.</summary>
    public MeshInstance Faded(float opacity) => this with { Tint = Tint with { W = opacity } };

    public static MeshInstance Of(MeshRenderer renderer, Material material, in Matrix4x4 placement)
    {
        var tint =
            renderer.Tint.ToVector() * renderer.ResolveColor(material, ShaderProperty.Color, Color.White).ToVector();
        var flash =
            Switched(ShaderProperty.UseAdditiveColor, ShaderProperty.AdditiveColor, Color.White) * FlashStrength;
        var outline = Switched(ShaderProperty.EnableFresnel, ShaderProperty.RimColor, WarmRim);
        return new(
            placement.GetColumn(0),
            placement.GetColumn(1),
            placement.GetColumn(2),
            tint,
            flash with
            {
                W = renderer.ResolveFloat(material, ShaderProperty.Glow),
            },
            outline with
            {
                W = renderer.ResolveFloat(material, ShaderProperty.EnableShine),
            }
        );

        Vector4 Switched(string amount, string color, Color fallback) =>
            renderer.ResolveColor(material, color, fallback).ToVector() * renderer.ResolveFloat(material, amount);
    }
}
