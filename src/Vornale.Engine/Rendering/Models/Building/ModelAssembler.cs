/*
 * Turns a tree of shapes into flat lists of pieces and joints, all within the constructor, so the
 * lists are complete once it returns. Each shape passes from AddMirrored through AddRepeated to
 * Enter, which works out its Site, and on to Add, which stores its surface and descends into its
 * part and children. A Site is immutable and handed down, so siblings cannot affect each other.
 * The lists and the random source are shared by the whole walk, so its order decides the joint
 * numbers and which shape gets which random value.
 */
using System.Collections.Immutable;
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Rendering.Models.Building;

/// <summary>Walks a model's shapes, with their mirror images, repeats and parts, and lists its pieces and joints.</summary>
internal sealed class ModelAssembler
{
    private static readonly Vector3 AcrossX = new(-1f, 1f, 1f);
    private static readonly Color UnknownColor = new(1f, 0f, 1f);

    private readonly SeededRandom random;

    public ModelAssembler(Model model)
    {
        random = new SeededRandom(model.Seed);
        AddModel(model, [], new Site());
    }

    public List<Piece> Pieces { get; } = [];

    public List<Joint> Joints { get; } = [Joint.Origin];

    public List<string> Mistakes { get; } = [];

    private void AddModel(Model model, Dictionary<string, Color> repaint, Site site)
    {
        // Looks only at the models that enclose this one, so a part may appear many times side by
        // side but not inside itself.
        if (site.Models.Contains(model))
        {
            Mistakes.Add($"model '{model.Name}' is a part of itself");
            return;
        }

        // The outer repaint is laid over the inner one: if a model paints a part's "roof" red, and
        // that part paints its own part's "roof" blue, red wins.
        site = site with
        {
            Models = site.Models.Add(model),
            Repaint = repaint.ToImmutableDictionary().SetItems(site.Repaint),
        };
        foreach (var shape in model.Shapes)
            AddMirrored(shape, site);
    }

    private void AddMirrored(Shape shape, Site site)
    {
        if (!shape.Mirror)
        {
            AddRepeated(shape, site);
            return;
        }

        AddRepeated(shape, site with { Suffix = site.Suffix + "R" });
        // Flipped rather than set: inside a left copy, the left copy of a mirrored child is
        // reflected twice, and so not at all.
        AddRepeated(shape, site with { Suffix = site.Suffix + "L", IsReflected = !site.IsReflected });
    }

    private void AddRepeated(Shape shape, Site site)
    {
        if (shape.Repeat is not { } repeat)
        {
            Add(shape, Enter(shape, site, (shape.At, Quaternion.FromAngles(shape.Turn), shape.Scale)));
            return;
        }

        // Each copy is entered and built separately, so it varies by itself and, if named, has its
        // own joint. A mirrored "Leg" repeated twice gives LegR1, LegR2, LegL1 and LegL2.
        for (var copy = 0; copy < repeat.Count; copy++)
            Add(
                shape,
                Enter(shape, site with { Suffix = site.Suffix + (copy + 1) }, repeat.Place(shape, copy, random))
            );
    }

    private void Add(Shape shape, Site site)
    {
        if (shape.BuildSurface(random) is { } surface)
        {
            // Flips the form in its own space before it is placed. This changes the sign of the
            // determinant, which PieceMerger reads to turn the triangles round again.
            var toModel = site.IsReflected ? Matrix4x4.CreateScale(AcrossX) * site.ToModel : site.ToModel;
            Pieces.Add(new Piece(surface, toModel, site.Joint, site.Finish));
        }

        if (shape.Model is { } part)
            AddModel(part, shape.Colors, site);
        foreach (var child in shape.Shapes)
            AddMirrored(child, site);
    }

    /// <summary>Steps from the parent's space into the shape's own.</summary>
    private Site Enter(Shape shape, Site parent, (Vector3 At, Quaternion Turn, Vector3 Scale) place)
    {
        var (at, turn, scale) = place;

        // Reflecting the places, not the axes, leaves left joints with the same handedness as right ones.
        if (parent.IsReflected)
            (at, turn) = (at * AcrossX, new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W));

        // For a reflected parent, a place at x = 0.3 turned 30 degrees about Y has by now become x
        // = -0.3 and -30 degrees, while a turn about X stays as it was.
        var local = Matrix4x4.FromPose(at, turn, scale);
        var site = parent with
        {
            ToModel = local * parent.ToModel,
            ToJoint = local * parent.ToJoint,
            Finish = FinishOf(shape, parent),
        };
        if (shape.Name is null)
            return site;

        // Leaves out the shape's own turn and scale, which the joint holds separately. The parent
        // joint is already listed, so its index is lower than the new one.
        var hinge = Matrix4x4.CreateTranslation(at) * parent.ToJoint;
        Joints.Add(new Joint(shape.Name + site.Suffix, parent.Joint, hinge, turn, scale, site.ToModel));
        return site with { Joint = Joints.Count - 1, ToJoint = Matrix4x4.Identity };
    }

    private Finish FinishOf(Shape shape, Site site)
    {
        var inherited = site.Finish;
        var own = Resolve(shape.Color, site);
        // A colour alone paints both bottom and top; a top alone keeps the inherited bottom.
        // Brightness multiplies down the tree, so two levels that each vary by 0.1 can reach 1.21.
        return new Finish(
            own ?? inherited.Bottom,
            Resolve(shape.Top, site) ?? own ?? inherited.Top,
            inherited.Brightness * (1f + random.Range(-shape.Vary, shape.Vary)),
            shape.Flat ?? inherited.IsFlat,
            shape.Glow ?? inherited.Glow,
            shape.Sway ?? inherited.Sway
        );
    }

    /// <summary>
    /// Returns null only when no colour is named, which lets the inherited one through. An unknown
    /// name is noted as a mistake and painted magenta, so the walk goes on.
    /// </summary>
    private Color? Resolve(string? name, Site site)
    {
        if (name is null)
            return null;

        var model = site.Models[^1];
        if (
            site.Repaint.TryGetValue(name, out var color)
            || model.Colors.TryGetValue(name, out color)
            || AssetCatalog.Palette.TryGetValue(name, out color)
            || Color.TryParse(name, out color)
        )
            return color;

        Mistakes.Add(
            $"model '{model.Name}' has no colour '{name}'{Spelling.Hint(name, model.Colors.Keys.Concat(AssetCatalog.Palette.Keys))}"
        );
        return UnknownColor;
    }

    /// <summary>Everything that a shape takes over from the shapes above it.</summary>
    private sealed record Site
    {
        public Matrix4x4 ToModel { get; init; } = Matrix4x4.Identity;
        /// <summary>
        /// Leads to the space of the nearest joint, and so starts again from the identity at each
        /// named shape.
        /// </summary>
        public Matrix4x4 ToJoint { get; init; } = Matrix4x4.Identity;
        public int Joint { get; init; }
        public bool IsReflected { get; init; }
        public string Suffix { get; init; } = "";
        public Finish Finish { get; init; } = Finish.Plain;
        public ImmutableArray<Model> Models { get; init; } = [];
        public ImmutableDictionary<string, Color> Repaint { get; init; } = ImmutableDictionary<string, Color>.Empty;
    }
}
