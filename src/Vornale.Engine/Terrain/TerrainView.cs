using Vornale.Engine.Rendering;

namespace Vornale.Engine.Terrain;

/// <summary>Shows a terrain, in chunks so that only the land in view is drawn. Its object stands at the origin.</summary>
public sealed class TerrainView : Component
{
    [Authored]
    private TerrainAsset terrain = null!;

    [Authored]
    private Material material = null!;

    protected override void WhenCreated()
    {
        var painted = material.Copy();
        foreach (var chunk in terrain.Chunks)
        {
            new SceneObject(chunk.Name, Transform).AddComponent<MeshRenderer>(renderer =>
            {
                renderer.Mesh = chunk;
                renderer.Material = painted;
            });
        }

        if (!App.Options.IsUnseen)
            Paint(painted).Forget(this);
    }

    /// <summary>The boot goes on meanwhile. Until the picture is ready the land shows in its plain colours.</summary>
    private async Task Paint(Material painted) => painted.Paint = await MainLoop.OnWorker(() => terrain.Picture);
}
