namespace Vornale.Engine.Rendering;

/// <summary>How a surface is drawn: a shader, its place in the drawing order and its named values.</summary>
[AssetKind("material")]
public sealed class Material : DataAsset
{
    public const int OpaqueQueue = 2000;

    /// <summary>From this queue on, surfaces are blended over what lies behind them, the farthest first.</summary>
    public const int TransparentQueue = 3000;

    [Authored]
    private Dictionary<string, float> floats = [];

    [Authored]
    private Dictionary<string, Color> colors = [];

    /// <summary>The plain lit material of everything that names no other.</summary>
    public static Material Default => PerBoot.Get<Defaults>().Lit;

    /// <summary>The material of particles, sprites, lines and fog that name no other.</summary>
    public static Material Overlay => PerBoot.Get<Defaults>().Overlay;

    [Authored]
    public Shader Shader { get; set; }

    /// <summary>Lower queues are drawn first.</summary>
    [Authored]
    public int Queue { get; set; } = OpaqueQueue;

    [Authored]
    public bool DoubleSided { get; set; }

    /// <summary>Nothing else in the world hides it.</summary>
    [Authored]
    public bool InFront { get; set; }

    public GroundPaint? Paint { get; set; }

    public bool IsTransparent => Queue >= TransparentQueue;

    public bool IsLand => Shader is Shader.Ground or Shader.SandDunes;

    public float GetFloat(string name, float fallback = 0f) =>
        floats.TryGetValue(name, out var value) ? value : fallback;

    public Color GetColor(string name, Color fallback = default) =>
        colors.TryGetValue(name, out var value) ? value : fallback;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A material with the same values that can be changed without changing this one.</summary>
    public Material Copy() =>
        new()
        {
            Name = Name,
            Shader = Shader,
            Queue = Queue,
            DoubleSided = DoubleSided,
            InFront = InFront,
            Paint = Paint,
            floats = new(floats),
            colors = new(colors),
        };

    /// <summary>The built-in materials of this boot.</summary>
    private sealed class Defaults
    {
        public Material Lit { get; } = new() { Name = "Default" };

        public Material Overlay { get; } =
            new()
            {
                Name = "Overlay",
                Shader = Shader.Unlit,
                Queue = TransparentQueue,
            };
    }
}
