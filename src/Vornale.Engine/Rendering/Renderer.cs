namespace Vornale.Engine.Rendering;

/// <summary>A component that puts something in the picture while it is enabled.</summary>
public abstract class Renderer : Component
{
    private ShaderValues? overrides;
    private Material? ownMaterial;
    private int seenInFrame = int.MinValue / 2;

    /// <summary>One material for each sub-mesh, shared with whoever else uses them. Assign a list to replace them.</summary>
    [Authored]
    public IReadOnlyList<Material> Materials { get; set; } = [Material.Default];

    /// <summary>The first material.</summary>
    [Authored]
    public Material Material
    {
        get => Materials.Count > 0 ? Materials[0] : Material.Default;
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>The first material as this renderer's own copy, made on first use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (ownMaterial != Material)
                Material = ownMaterial = Material.Copy();

            return ownMaterial;
        }
    }

    /// <summary>Values that hold over the materials' for this renderer alone. Each writer leaves the others' values be.</summary>
    public ShaderValues Overrides => overrides ??= new();

    /// <summary>The box around everything it draws, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether it was in the latest picture. Without a window nothing ever is.</summary>
    public bool IsVisible => Time.FrameCount - seenInFrame <= 1;

    /// <summary>A value as the shader gets it: the override, else the material's, else the fallback.</summary>
    public float ResolveFloat(Material material, string name, float fallback = 0f)
    {
        var shared = material.GetFloat(name, fallback);
        return overrides?.GetFloat(name, shared) ?? shared;
    }

    /// <inheritdoc cref="ResolveFloat"/>
    public Color ResolveColor(Material material, string name, Color fallback)
    {
        var shared = material.GetColor(name, fallback);
        return overrides?.GetColor(name, shared) ?? shared;
    }

    internal void MarkSeen() => seenInFrame = Time.FrameCount;

    protected override void WhenEnabled() => Stage.Current.Renderers.Add(this);

    protected override void WhenDisabled() => Stage.Current.Renderers.Remove(this);
}
