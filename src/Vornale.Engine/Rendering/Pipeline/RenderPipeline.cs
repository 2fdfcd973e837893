namespace Vornale.Engine.Rendering.Pipeline;

/// <summary>What one quality level spends on the picture.</summary>
[AssetKind("pipeline")]
public sealed class RenderPipeline : DataAsset
{
    /// <summary>The most point lights that any pipeline can have light the picture.</summary>
    public const int MaxPointLights = 8;

    /// <summary>The size at which the world is drawn, as a share of the window's. The interface is always sharp.</summary>
    [Authored]
    public float RenderScale { get; set; } = 1f;

    [Authored]
    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.EdgeSmoothing;

    /// <summary>How far beyond the point the camera looks at shadows reach, in metres; 0 switches them off.</summary>
    [Authored]
    public float ShadowDistance { get; set; } = 24f;

    [Authored]
    public int ShadowResolution { get; set; } = 1024;

    [Authored]
    public ShadowEdges ShadowEdges { get; set; } = ShadowEdges.Soft;

    /// <summary>
    /// Whether creatures leave the shadow map and each has a soft round shadow beneath it instead, which costs less
    /// and stays soft where the map's shadows are hard.
    /// </summary>
    [Authored]
    public bool RoundShadowsUnderCreatures { get; set; }

    /// <summary>How many point lights, the nearest first, light the picture.</summary>
    [Authored]
    public int PointLights { get; set; } = MaxPointLights;

    /// <summary>Named groups of optional passes.</summary>
    [Authored]
    public IReadOnlyList<RenderStage> Stages { get; set; } = [];

    /// <summary>The blur behind full screens, where this pipeline has one.</summary>
    public ScreenBlur? Blur
    {
        get
        {
            for (var i = 0; i < Stages.Count; i++)
            {
                if (Stages[i].Blur is { } blur)
                    return blur;
            }

            return null;
        }
    }
}
