namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>The texture units. A shader's sampler is bound to the one that has its name.</summary>
internal enum TextureSlot
{
    Picture,
    ShadowMap,
    GrainMap,
    RippleMap,
    LandMap,
    Poses,
}
