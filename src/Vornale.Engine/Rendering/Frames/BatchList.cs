using System.Runtime.InteropServices;
using Vornale.Engine.Rendering.Sight;

namespace Vornale.Engine.Rendering.Frames;

/// <summary>Sorts mesh renderers into batches, reusing its storage from frame to frame.</summary>
public sealed class BatchList
{
    private readonly Dictionary<BatchKey, MeshBatch> byKey = [];
    private readonly List<MeshBatch> batches = [];
    private readonly Stack<MeshBatch> spare = [];

    public ReadOnlySpan<MeshBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        foreach (var batch in batches)
        {
            batch.Instances.Clear();
            batch.Key = default;
            spare.Push(batch);
        }

        batches.Clear();
        byKey.Clear();
    }

    /// <param name="renderer">What to draw.</param>
    /// <param name="distance">How far it is from the camera.</param>
    /// <param name="opaqueOnly">Whether to leave out the sub-meshes whose material is transparent.</param>
    /// <param name="seeThrough">Whether to draw it as faint as its see-through share asks.</param>
    internal void Add(MeshRenderer renderer, float distance = 0f, bool opaqueOnly = false, bool seeThrough = false)
    {
        var skinned = renderer as PosedMeshRenderer;
        if ((skinned is null ? renderer.Mesh : skinned.BlendedMesh) is not { } mesh)
            return;

        var placement = renderer.Transform.WorldMatrix;
        var mirrored = placement.GetDeterminant() < 0f;
        var joints = skinned is { Joints.Length: > 0 } ? skinned.Joints : null;
        var materials = renderer.Materials;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount && materials.Count > 0; subMesh++)
        {
            var material = materials[Math.Min(subMesh, materials.Count - 1)];
            if (opaqueOnly && material.IsTransparent)
                continue;

            var batch = BatchFor(new(mesh, subMesh, material, mirrored, joints, seeThrough));
            var instance = MeshInstance.Of(renderer, material, placement);
            if (seeThrough)
                instance = instance.Faded(1f - renderer.SeeThrough * (1f - SightLines.LeastOpacity));
            batch.Instances.Add(instance);
            batch.Distance = MathF.Min(batch.Distance, distance);
        }
    }

    /// <summary>
    /// Orders by queue. Within one, opaque things go nearest first and land last, so that hidden pixels are never
    /// shaded; transparent things go farthest first, so that they blend. See-through things come last of all, over
    /// the water and the glass that they would otherwise hide.
    /// </summary>
    internal void Sort() => batches.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));

    private static (bool IsSeeThrough, int Queue, bool IsLand, float Order) Rank(MeshBatch batch)
    {
        var (material, blends) = (batch.Key.Material, batch.Key.Material.IsTransparent || batch.Key.IsSeeThrough);
        return (batch.Key.IsSeeThrough, material.Queue, material.IsLand, blends ? -batch.Distance : batch.Distance);
    }

    private MeshBatch BatchFor(BatchKey key)
    {
        // Transparent copies must each find their own place in the order.
        if (!key.Material.IsTransparent && !key.IsSeeThrough && byKey.TryGetValue(key, out var batch))
            return batch;

        batch = spare.TryPop(out var reused) ? reused : new();
        (batch.Key, batch.Distance) = (key, float.MaxValue);
        byKey[key] = batch;
        batches.Add(batch);
        return batch;
    }
}
