using Vornale.Engine.Rendering;

namespace Vornale.Engine.Terrain;

/// <summary>
/// Shows a terrain, a renderer to each section of its mesh, so that only the land in view is drawn. Its object stands
/// at the origin.
/// </summary>
public sealed class TerrainView : Component
{
    [Authored]
    private TerrainAsset terrain = null!;

    [Authored]
    private Material material = null!;

    protected override void WhenCreated()
    {
        var painted = material.Copy();
        var land = terrain.Land;
        for (var i = 0; i < land.Sections.Count; i++)
        {
            var section = land.Sections[i];
            new SceneObject($"{land.Name} {i + 1}", Transform).AddComponent<MeshRenderer>(renderer =>
            {
                renderer.Mesh = land;
                renderer.Section = section;
                renderer.Material = painted;
            });
        }

        if (!App.Options.IsUnseen)
            Paint(painted).Forget(this);
    }

    /// <summary>The boot goes on meanwhile. Until the picture is ready the land shows in its plain colours.</summary>
    private async Task Paint(Material painted) => painted.Paint = await MainLoop.OnWorker(() => terrain.Picture);
}
