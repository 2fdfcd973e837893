using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering;

namespace Vornale.Utils;

/// <summary>Tells whether something is on screen, so that work for the eye can be skipped while it is not.</summary>
public static class CameraVisibility
{
    public const float DEFAULT_VIEWPORT_MARGIN = 0.2f;

    /// <summary>The renderer's own visibility or, without one, whether the position is in or near the camera's view.</summary>
    public static bool IsVisible(
        Renderer? renderer,
        Camera camera,
        Vector3 position,
        float viewportMargin = DEFAULT_VIEWPORT_MARGIN
    )
    {
        if (renderer.IsAlive)
            return renderer.IsVisible;

        var point = camera.WorldToViewport(position);
        return point.Z > 0f
            && MathF.Min(point.X, point.Y) > -viewportMargin
            && MathF.Max(point.X, point.Y) < 1f + viewportMargin;
    }
}
