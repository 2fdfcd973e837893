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
            batch.Sections.Clear();
            batch.Poses.Clear();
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
        if (renderer.Section is { } section && joints is null)
        {
            if (materials.Count > 0 && !(opaqueOnly && materials[0].IsTransparent))
                AddSection(renderer, section, new(mesh, 0, materials[0], mirrored, 0, seeThrough), distance);
            return;
        }

        for (var subMesh = 0; subMesh < mesh.SubMeshCount && materials.Count > 0; subMesh++)
        {
            var material = materials[Math.Min(subMesh, materials.Count - 1)];
            if (opaqueOnly && material.IsTransparent)
                continue;

            var batch = BatchFor(new(mesh, subMesh, material, mirrored, joints?.Length ?? 0, seeThrough));
            batch.Instances.Add(InstanceOf(renderer, material, placement, seeThrough));
            if (joints is not null)
                batch.Poses.Add(joints);
            batch.Distance = MathF.Min(batch.Distance, distance);
        }
    }

    /// <summary>Sections drawn alike join one batch of a single copy.</summary>
    private void AddSection(MeshRenderer renderer, MeshSection section, BatchKey key, float distance)
    {
        var instance = InstanceOf(renderer, key.Material, renderer.Transform.WorldMatrix, key.IsSeeThrough);
        var batch = BatchFor(key with { Sectioned = instance });
        if (batch.Instances.Count == 0)
            batch.Instances.Add(instance);
        batch.Sections.Add((section, distance));
        batch.Distance = MathF.Min(batch.Distance, distance);
    }

    private static MeshInstance InstanceOf(
        MeshRenderer renderer,
        Material material,
        in Matrix4x4 placement,
        bool seeThrough
    )
    {
        var instance = MeshInstance.Of(renderer, material, placement);
        return seeThrough ? instance.Faded(1f - renderer.SeeThrough * (1f - SightLines.LeastOpacity)) : instance;
    }

    /// <summary>
    /// Orders by queue. Within one, opaque things go nearest first and land last, so that hidden pixels are never
    /// shaded; transparent things go farthest first, so that they blend. See-through things come last of all, over
    /// the water and the glass that they would otherwise hide.
    /// </summary>
    internal void Sort()
    {
        batches.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));
        foreach (var batch in batches)
            batch.Sections.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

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
