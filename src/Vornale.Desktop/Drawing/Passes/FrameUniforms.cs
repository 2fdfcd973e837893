/*
 * Packs one frame's camera, sun, air and point lights into vectors and matrices for the shaders.
 * Spare components carry other numbers, such as the time in Eye.W and the count of lights in
 * HazeRange.Z. Every field fills whole 16-byte vectors, which leaves no gaps between them.
 */
using System.Runtime.CompilerServices;
using Vornale.Engine.Rendering.Frames;
using Vornale.Engine.Rendering.Pipeline;

namespace Vornale.Desktop.Drawing.Passes;

/// <summary>What every shader knows about the frame. frame.glsl has the same fields in the same order.</summary>
internal struct FrameUniforms
{
    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;
    public Matrix4x4 WorldToLand;
    public Vector4 Eye;
    public Vector4 ToSun;
    public Vector4 SunColor;
    public Vector4 SkyColor;
    public Vector4 BounceColor;
    public Vector4 RimColor;
    public Vector4 HazeColor;
    public Vector4 HazeRange;
    public PerLight LightPlaces;
    public PerLight LightColors;

    public FrameUniforms(RenderFrame frame, RenderPipeline pipeline)
    {
        var lighting = frame.Lighting;
        WorldToClip = frame.View.WorldToClip;
        WorldToShadow = frame.ShadowProjection.WorldToMap;
        WorldToLand = frame.LandProjection.WorldToMap;
        Eye = new(frame.View.Position, Time.Now);
        // W is half a texel of the shadow map: about 0.00024 at a resolution of 2048.
        ToSun = new(-lighting.SunDirection, 0.5f / pipeline.ShadowResolution);
        SunColor = new(lighting.Sunlight, 0f);
        // Without an atmosphere, sky and bounce stay white, while rim and haze keep their zeros.
        SkyColor = BounceColor = new(Vector3.One, 0f);
        if (lighting.Atmosphere is { } air)
        {
            SunColor.W = air.CloudShade;
            SkyColor = air.Sky.ToVector() with { W = air.Wind };
            BounceColor = air.Bounce.ToVector();
            RimColor = air.Rim.ToVector();
            HazeColor = air.Haze.ToVector();
            HazeRange.X = frame.View.FocusDistance + air.HazeStart;
            // A haze from 20 to 60 gives 0.025, the share gained per unit of distance. The floor
            // of 0.01 keeps an empty or reversed range from dividing by zero or turning negative.
            HazeRange.Y = 1f / MathF.Max(air.HazeEnd - air.HazeStart, 0.01f);
        }

        var count = Math.Min(
            lighting.PointLights.Length,
            Math.Min(pipeline.PointLights, RenderPipeline.MaxPointLights)
        );
        HazeRange.Z = count;
        for (var i = 0; i < count; i++)
        {
            var light = lighting.PointLights[i].Light;
            // A range of 5 gives 0.04, so the squared distance times W reaches 1 just at the
            // range.
            LightPlaces[i] = new(light.Transform.Position, 1f / (light.Range * light.Range));
            LightColors[i] = light.Color.ToVector() * light.Intensity;
        }
    }

    /// <summary>One vector for each point light.</summary>
    [InlineArray(RenderPipeline.MaxPointLights)]
    public struct PerLight
    {
        /// <summary>
        /// The runtime repeats this field once per light. Entries past the count stay zero, and
        /// ShaderLibrary gives GLSL the same length as MAX_LIGHTS.
        /// </summary>
        private Vector4 first;
    }
}
