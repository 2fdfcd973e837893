using Vornale.Engine.Rendering.Models;
using Vornale.Engine.Rendering.Quads;

namespace Vornale.Engine.Rendering.Frames;

/// <summary>The soft round shadows that lie under creatures, where the pipeline asks for them.</summary>
internal sealed class CreatureShadows
{
    // Dark blue rather than black, as the sky lights what the sun does not.
    private static readonly Color Shade = new(0.12f, 0.14f, 0.24f, 0.45f);

    // A creature whose feet are this far above another's, and within its reach, rides on it or is carried by it.
    private const float RidingHeight = 0.25f;

    private const float Lift = 0.04f;

    private readonly List<ModelView> creatures = [];

    public void Clear() => creatures.Clear();

    /// <summary>Whether it is a creature, or something that rides on one's joints, such as a fleece or a tool.</summary>
    public static bool Covers(MeshRenderer mesh)
    {
        var place = mesh.Transform;
        for (var depth = 0; depth < 4 && place is not null; depth++, place = place.Parent)
        {
            if (place.GetComponent<ModelView>() is { } view)
                return view.Model.IsCreature;
        }

        return false;
    }

    public void Add(ModelView creature) => creatures.Add(creature);

    public void AddQuads(QuadList quads)
    {
        foreach (var creature in creatures)
        {
            var placement = creature.Transform.WorldMatrix;
            var (feet, reach) = (placement.Translation, Reach(creature, placement));
            if (RidesAnother(creature, feet))
                continue;

            var across = Vector3.TransformNormal(Vector3.UnitX, placement) with { Y = 0f };
            var along = Vector3.TransformNormal(Vector3.UnitZ, placement) with { Y = 0f };
            if (across.LengthSquared() < 1e-8f || along.LengthSquared() < 1e-8f)
                continue;

            var size = creature.Model.Bounds.Size;
            quads.Add(
                QuadAtlas.Texture,
                QuadAtlas.AreaOf(QuadShape.Shadow),
                feet + Vector3.UnitY * Lift,
                Vector3.Normalize(across) * (reach * MathF.Max(size.X / MathF.Max(size.Z, 1e-3f), 0.6f)),
                Vector3.Normalize(along) * reach,
                QuadList.Blended(Shade)
            );
        }
    }

    /// <summary>Half its length on the ground, and a little more, as the shadow blurs beyond the body.</summary>
    private static float Reach(ModelView creature, in Matrix4x4 placement)
    {
        var scale = new Vector3(placement.M31, placement.M32, placement.M33).Length();
        return creature.Model.Bounds.Size.Z * 0.6f * scale;
    }

    private bool RidesAnother(ModelView creature, Vector3 feet)
    {
        foreach (var other in creatures)
        {
            var below = other.Transform.Position;
            if (
                other != creature
                && feet.Y - below.Y > RidingHeight
                && Vector2.Distance(feet.XZ, below.XZ) < Reach(other, other.Transform.WorldMatrix)
            )
                return true;
        }

        return false;
    }
}
