namespace Vornale.Engine.Rendering.Frames;

/// <summary>
/// The parallel projection of a depth map that follows the view. It covers a little more than it must and stays put
/// for as long as that suffices, so that what was drawn into the map can be kept from frame to frame.
/// </summary>
/// <param name="depth">How many metres lie between the map's nearest and farthest values.</param>
public sealed class MapProjection(float depth)
{
    private const float Slack = 1.12f;
    private const float SizeStep = 2f;

    private Vector3 center;
    private Vector3 direction;
    private float radius;
    private int resolution;

    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>Takes a place in the world to the map's two coordinates and its depth, each from 0 to 1.</summary>
    public Matrix4x4 WorldToMap =>
        WorldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    public void Cover((Vector3 Center, float Radius) ball, Vector3 looking, int texels)
    {
        var holdsIt = Vector3.Distance(ball.Center, center) + ball.Radius <= radius;
        var wanted = MathF.Ceiling(ball.Radius * Slack / SizeStep) * SizeStep;
        var sizeSuits = radius >= wanted - SizeStep / 2f && radius <= wanted + SizeStep;
        if (holdsIt && radius <= wanted + SizeStep && looking == direction && texels == resolution)
            return;

        (center, direction, resolution) = (ball.Center, looking, texels);
        radius = sizeSuits ? radius : wanted;

        var up = MathF.Abs(looking.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, looking, up);

        // Moving by whole texels keeps the edges of shadows from crawling.
        var texel = 2f * radius / texels;
        var middle = Vector3.Round(Vector3.Transform(center, turn) / texel) * texel;
        WorldToClip =
            turn * Matrix4x4.CreateTranslation(-middle) * Matrix4x4.CreateScale(1f / radius, 1f / radius, 2f / depth);
    }
}
