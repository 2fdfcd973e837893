namespace Vornale.Engine.Rendering.Pipeline;

/// <summary>How stair-stepped edges are smoothed.</summary>
public enum AntiAliasing
{
    None,

    /// <summary>One cheap pass over the finished picture, at a render scale of 1.</summary>
    EdgeSmoothing,

    /// <summary>Four samples to a pixel.</summary>
    Multisampling,
}
