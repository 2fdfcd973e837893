using Vornale.Engine.Cameras;
using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI;

/// <summary>
/// The root of a screen, or of a sign that hangs over a point in the world. Disabling the component hides all that is
/// under it from the eye and the pointer, while its objects stay active and keep running.
/// </summary>
public sealed class Canvas : UIComponent
{
    /// <summary>The screen size at which a canvas unit is a pixel. All of it fits on a screen of any shape.</summary>
    [Authored]
    public Vector2 ReferenceResolution
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(1280, 720);

    /// <summary>
    /// Higher is drawn later, and so on top. A canvas inside another is drawn in its place in the tree, unless it has
    /// an order: then it also escapes the masks around it. A screen canvas below 0 lies under the signs in the world.
    /// </summary>
    [Authored]
    public int? Order { get; set; }

    /// <summary>
    /// Whether it faces the camera with its pivot at the object's position, under every screen canvas but those of a
    /// negative order.
    /// </summary>
    [Authored]
    public bool InWorld
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>
    /// On the screen: the signs in the world move out of the way of what it shows, so that it never hides what they say.
    /// </summary>
    [Authored]
    public bool KeepsWorldClear { get; set; }

    /// <summary>In the world: the size of a unit, to shrink with distance. At 0 it is as large as on a screen canvas.</summary>
    [Authored]
    public float MetresPerUnit { get; set; }

    /// <summary>In the world: the camera that it is seen through, if not the main one.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor => (Rect.RootCanvas ?? this).OwnScaleFactor;

    internal Vector2 SizeInUnits => Screen.Size / OwnScaleFactor;

    private int clearedInFrame = -1;
    private Vector2 clearance;
    private bool isBeingCleared;

    private float OwnScaleFactor =>
        MathF.Min(Screen.Size.X / ReferenceResolution.X, Screen.Size.Y / ReferenceResolution.Y);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Canvases.Stack.Add(this);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Canvases.Stack.Remove(this);
    }

    /// <summary>From the space of a root canvas to screen pixels; false if no camera has it in front.</summary>
    internal bool TryProject(out Matrix3x2 toScreen, out float depth)
    {
        var scale = OwnScaleFactor;
        var origin = Screen.Size * Rect.Pivot;
        depth = 0;
        if (InWorld && (WorldCamera.IsAlive ? WorldCamera : Camera.Main) is { } camera)
        {
            var point = camera.WorldToScreen(Transform.Position);
            (origin, depth) = (new Vector2(point.X, point.Y), point.Z);
            if (MetresPerUnit > 0)
                scale = (camera.WorldToScreen(Transform.Position + camera.Transform.Up).Y - point.Y) * MetresPerUnit;
            if (depth > 0 && CanvasStack.IsNearView(origin))
                origin += Clearance();
        }

        var ownScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        toScreen = Matrix3x2.CreateScale(ownScale * scale) * Matrix3x2.CreateTranslation(origin);
        return !InWorld || depth > 0;
    }

    /// <summary>Worked out once a frame, from where the sign would stand without it.</summary>
    private Vector2 Clearance()
    {
        if (isBeingCleared)
            return Vector2.Zero;
        if (clearedInFrame != Time.FrameCount)
        {
            isBeingCleared = true;
            try
            {
                clearance = Canvases.Stack.ClearanceOf(this);
            }
            finally
            {
                isBeingCleared = false;
            }
            clearedInFrame = Time.FrameCount;
        }
        return clearance;
    }
}
