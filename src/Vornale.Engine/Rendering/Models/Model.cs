using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;
using Vornale.Engine.Rendering.Models.Building;

namespace Vornale.Engine.Rendering.Models;

/// <summary>A mesh written as a tree of simple shapes. Its named shapes are the joints that clips can move.</summary>
[AssetKind("model")]
public sealed class Model : Mesh, ICheckable
{
    [Authored]
    private List<Morph> morphs = [];

    private IReadOnlyList<string> mistakes = [];

    /// <summary>Parents come before their children. The first is the model's own origin and has no name.</summary>
    public IReadOnlyList<Joint> Joints { get; private set; } = [];

    /// <summary>Whether it is a creature, which is anything with a head. A creature stands on its origin.</summary>
    public bool IsCreature { get; private set; }

    [Authored]
    internal List<Shape> Shapes { get; private set; } = [];

    [Authored]
    internal Dictionary<string, Color> Colors { get; private set; } = [];

    [Authored]
    internal float Occlusion { get; private set; } = 0.3f;

    [Authored]
    internal int Seed { get; private set; }

    /// <summary>The index of the joint with that name, or -1.</summary>
    public int FindJoint(string name)
    {
        for (var i = 1; i < Joints.Count; i++)
        {
            if (Joints[i].Name == name)
                return i;
        }
        return -1;
    }

    public void Check(CheckReport report)
    {
        foreach (var mistake in mistakes.Concat(morphs.Select(morph => MissingJoint(morph.Joint)).OfType<string>()))
            report.Error(mistake);
    }

    /// <summary>What to tell an author who names a joint that is not here; null if it is.</summary>
    internal string? MissingJoint(string name) =>
        FindJoint(name) >= 0
            ? null
            : $"model '{Name}' has no joint '{name}'{Spelling.Hint(name, Joints.Skip(1).Select(joint => joint.Name))}";

    protected override void WhenLoaded()
    {
        var assembler = new ModelAssembler(this);
        (Joints, mistakes) = (assembler.Joints, [.. assembler.Mistakes.Distinct()]);
        IsCreature = FindJoint("Head") >= 0;

        SetGeometryLater(() => PieceMerger.Merge(assembler.Pieces, Occlusion));
        BlendShapes = [.. morphs.Select(morph => morph.Bake(this))];
    }
}
