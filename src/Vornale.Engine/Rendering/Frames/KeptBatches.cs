namespace Vornale.Engine.Rendering.Frames;

/// <summary>The still things that a depth map shows, which need drawing again only when they or the map have changed.</summary>
public sealed class KeptBatches
{
    private readonly List<MeshRenderer> members = [];
    private readonly BatchList batches = new();
    private int signature;

    /// <summary>Stays the same for as long as the map would look the same.</summary>
    public int Signature => signature;

    /// <summary>Batches the members; worth calling only when the signature is new.</summary>
    public ReadOnlySpan<MeshBatch> Batch()
    {
        batches.Clear();
        foreach (var member in members)
            batches.Add(member, opaqueOnly: true);
        return batches.Batches;
    }

    internal void Begin(in Matrix4x4 worldToMap)
    {
        members.Clear();
        signature = worldToMap.GetHashCode();
    }

    internal void Add(MeshRenderer renderer)
    {
        members.Add(renderer);
        signature = HashCode.Combine(signature, renderer, renderer.ChangedInFrame, renderer.Materials);
    }
}
