namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>The optional parts of shaders. Each is defined, in capitals, for the variants that have it.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1,
    Shadows = 2,
    SoftShadows = 4,
    Blended = 8,
    Painted = 16,
    Rippled = 32,
    Dome = 64,
    SmoothEdges = 128,
    FeatheredShadows = 256,
}
