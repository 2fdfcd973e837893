namespace Vornale.Engine.Rendering;

/// <summary>The names of the values that shaders read from a material or from a renderer's overrides.</summary>
public static class ShaderProperty
{
    /// <summary>Multiplies the vertex colours. Its alpha counts under a transparent material.</summary>
    public const string Color = "_Color";

    /// <summary>At 1, a band of light sweeps over the surface.</summary>
    public const string EnableShine = "_EnableShine";

    /// <summary>At 1, the outline glows in <see cref="RimColor"/>.</summary>
    public const string EnableFresnel = "_EnableFresnel";
    public const string RimColor = "_RimColor";

    /// <summary>At 1, <see cref="AdditiveColor"/> is added to the surface.</summary>
    public const string UseAdditiveColor = "_Use_Additive_Color";
    public const string AdditiveColor = "_Additive_Color";

    /// <summary>From 0 to 1, how far the whole surface shines in its own colours.</summary>
    public const string Glow = "_Glow";

    public const string WaveHeight = "_Wave_height";
    public const string WaveSpeed = "_Wave_speed";
    public const string WaveFrequency = "_Wave_frequency";
    public const string ShallowColor = "_ShallowColor";
    public const string DeepColor = "_DeepColor";
    public const string FoamColor = "_FoamColor";

    /// <summary>The depth in metres at which water has its deep colour and hides the land beneath.</summary>
    public const string DeepAt = "_DeepAt";
}
