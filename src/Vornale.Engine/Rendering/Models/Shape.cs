/*
 * Holds one authored node and turns its form into a Surface. Mistake is the single test of whether
 * the values can be used: Check reports it, and BuildSurface returns null on it before any form is
 * built. BuildForm picks the builder for the form that is set, and BuildSurface then tapers,
 * roughens and shifts the points. Place, paint and child shapes are only held here for others to
 * read.
 */
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Rendering.Models.Forms;

namespace Vornale.Engine.Rendering.Models;

/// <summary>One node of a model as it is written: at most one form, its place and paint, and the shapes it carries.</summary>
internal sealed class Shape : ICheckable
{
    [Authored]
    private Vector3? box;

    [Authored]
    private Vector3? blob;

    [Authored]
    private List<Vector2>? lathe;

    [Authored]
    private List<Vector2>? outline;

    [Authored]
    private List<Vector4>? limb;

    /// <summary>
    /// Null differs from 0: a box left unset is rounded by a sixth of its shortest side, an outline
    /// not at all.
    /// </summary>
    [Authored]
    private float? round;

    [Authored]
    private float square;

    [Authored]
    private float depth = 0.05f;

    [Authored]
    private int sides = 8;

    /// <summary>
    /// Pieces for each span between points; 1 leaves the authored points as they are.
    /// </summary>
    [Authored]
    private int smooth = 1;

    /// <summary>
    /// Width at the top compared with the bottom: 0.5 leaves three quarters halfway up.
    /// </summary>
    [Authored]
    private float taper = 1f;

    [Authored]
    private float rough;

    [Authored]
    private Vector3 offset;

    [Authored]
    public string? Name { get; private set; }

    [Authored]
    public Vector3 At { get; private set; }

    [Authored]
    public Vector3 Turn { get; private set; }

    [Authored]
    public Vector3 Scale { get; private set; } = Vector3.One;

    [Authored]
    public bool Mirror { get; private set; }

    [Authored]
    public Repeat? Repeat { get; private set; }

    [Authored]
    public string? Color { get; private set; }

    [Authored]
    public string? Top { get; private set; }

    [Authored]
    public float Vary { get; private set; }

    [Authored]
    public bool? Flat { get; private set; }

    [Authored]
    public float? Glow { get; private set; }

    [Authored]
    public float? Sway { get; private set; }

    [Authored]
    public Model? Model { get; private set; }

    [Authored]
    public Dictionary<string, Color> Colors { get; private set; } = [];

    [Authored]
    public List<Shape> Shapes { get; private set; } = [];

    /// <summary>
    /// The first case that matches wins, so one mistake is told at a time. A form that is null
    /// fails its Count pattern and passes. Model counts as a form here although BuildForm makes no
    /// skin for it.
    /// </summary>
    private string? Mistake =>
        this switch
        {
            _ when new object?[] { box, blob, lathe, outline, limb, Model }.Count(form => form is not null) > 1 =>
                "a shape has only one of box, blob, lathe, outline, limb and model",
            { lathe.Count: < 2 } or { limb.Count: < 2 } => "a lathe or a limb needs at least 2 points",
            { outline.Count: < 3 } => "an outline needs at least 3 points",
            { sides: < 3 } => "sides must be at least 3",
            { smooth: < 1 } => "smooth must be at least 1",
            _ when BoxForm.ShortestSide(Scale) <= 0f => "scale must be above 0; mirror makes reflections",
            _ => null,
        };

    public void Check(CheckReport report)
    {
        if (Mistake is { } mistake)
            report.Error(mistake);
    }

    /// <summary>The skin of its form in its own space; null if it has none, or one that is written wrongly.</summary>
    public Surface? BuildSurface(SeededRandom random)
    {
        if (Mistake is not null || BuildForm() is not { Faces.Count: > 0 } surface)
            return null;

        // Measured before Deform, which overwrites the points one by one while the taper still
        // needs the untouched height.
        var (min, max) = surface.Extent();
        // Drawn even when rough is 0, so roughening a shape does not shift later draws from the
        // same random.
        var lumpsAt = random.InsideBall * 100f;
        // Fits five units of noise along the diagonal whatever the size: a diagonal of 0.5 gives
        // 10 per unit of length.
        var lumpsPerMetre = 5f / Vector3.Distance(min, max);
        surface.Deform(point =>
        {
            var width = float.Lerp(1f, taper, Maths.InverseLerp(min.Y, max.Y, point.Y));
            var lump = rough == 0f ? Vector3.Zero : Lump(point * lumpsPerMetre + lumpsAt) * rough;
            // Lumps and offset come after the taper, so a narrow top does not shrink them.
            return point * new Vector3(width, 1f, width) + lump + offset;
        });
        return surface;
    }

    /// <summary>Depends on the position alone, so the doubled points of a sharp edge stay together.</summary>
    private static Vector3 Lump(Vector3 at) =>
        new Vector3(
            Noise.Perlin(at.Y + at.X * 0.6f, at.Z) - 0.5f,
            Noise.Perlin(at.Z + at.Y * 0.6f, at.X) - 0.5f,
            Noise.Perlin(at.X + at.Z * 0.6f, at.Y) - 0.5f
        ) * 3f;

    /// <summary>
    /// The order of the cases does not matter, because Mistake has already ruled out a second form.
    /// </summary>
    private Surface? BuildForm() =>
        this switch
        {
            { box: { } size } => BoxForm.Build(size, round ?? BoxForm.ShortestSide(size) / 6f),
            { blob: { } size } => BlobForm.Build(size, square, sides),
            { lathe: not null } => LatheForm.Build(lathe, smooth, sides),
            { outline: not null } => OutlineForm.Build(outline, depth, round ?? 0f, smooth),
            { limb: not null } => LimbForm.Build(limb, smooth, sides),
            _ => null,
        };
}
