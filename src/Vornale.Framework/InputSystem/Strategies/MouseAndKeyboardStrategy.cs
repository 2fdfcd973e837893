/*
 * Sends the player to the ground point under the mouse, or moves by keys. A press casts a ray and
 * stores the hit, holding casts it again, and each update writes the stored point to the state
 * until the release decides whether to stop, move once more or just end. CurrentPosition doubles
 * as the sign that a click is active: ClearInput zeroes it, and MoveByMouse then returns early.
 * The interface and the keys each raise a flag that makes new presses and drags ignored.
 */
using Vornale.Engine.Cameras;
using Vornale.Engine.Input.Actions;
using Vornale.Engine.Physics;
using Vornale.Engine.UI;
using Vornale.Utils;

namespace Vornale.InputSystem.Strategies;

/// <summary>Point-and-click movement, marked by an effect on the ground, with the keys as an alternative.</summary>
public sealed class MouseAndKeyboardStrategy : FaceButtonStrategy
{
    [Authored]
    private string mouseLeftClickActionName = "MouseLeftClick";

    [Authored]
    private string mouseRightClickActionName = "MouseRightClick";

    [Authored]
    private string mousePositionActionName = "MousePosition";

    [Authored]
    private string mouseDeltaActionName = "MouseDelta";

    [Authored]
    private string keyboardMovementActionName = "Move";

    [Authored]
    private LayerMask mouseClickLayerMask = LayerMask.All;

    [Authored]
    private float raycastMaxDistance = 1000f;

    [Authored]
    private ObjectTemplate? mouseClickVfxTemplate;

    [Authored]
    private bool useOnlyMouseLeftButton;

    /// <summary>
    /// Least time in seconds between effects while the button is held.
    /// </summary>
    [Authored]
    private float vfxSpawnInterval = 0.5f;

    private InputAction? leftClick;
    private InputAction? rightClick;
    private InputAction? mousePosition;
    private InputAction? mouseDelta;
    private InputAction? movement;
    /// <summary>
    /// The full point behind LastRaycastPosition, kept because the effect needs its height. Click
    /// sets both together.
    /// </summary>
    private Vector3 lastRaycastPosition3D;
    /// <summary>
    /// Time of the press or of the latest effect since, whichever is later; Hold measures the
    /// interval from it.
    /// </summary>
    private float timeOnMouseClick;

    [Authored]
    public bool ShouldStopOnMouseHold { get; set; }

    /// <summary>
    /// Seconds in HoldingMouseTime from which a release stops the player. It counts only with
    /// ShouldStopOnMouseHold.
    /// </summary>
    [Authored]
    public float HoldingThesholdToStop { get; set; } = 0.5f;

    [Authored]
    public bool ShouldSpawnVfxOnMouseHold { get; set; }

    [Authored]
    public bool ShouldStopOnMouseRelease { get; set; }

    [Authored]
    public bool ShouldMoveOnMouseRelease { get; set; }

    [Authored]
    public bool ShouldSpawnVfxOnMouseRelease { get; set; }

    [Authored]
    public float MinDistanceForMouseReleaseVfx { get; set; } = 0.5f;

    /// <summary>X and Z of the latest ray hit; zero between clicks.</summary>
    public Vector2 CurrentPosition { get; private set; }

    /// <summary>X and Z of the point the player was last sent to.</summary>
    public Vector2 LastRaycastPosition { get; private set; }

    public bool IsHoldingMouseDown { get; private set; }

    /// <summary>
    /// Grows with each Hold, so in the Callback phase it counts only while the mouse moves.
    /// </summary>
    public float HoldingMouseTime { get; private set; }

    /// <summary>
    /// Refreshed when the delta action starts, not at the click itself.
    /// </summary>
    public bool IsMouseOnUI { get; private set; }

    public bool IsUsingKeyboard { get; private set; }

    private bool IsMouseIgnored => IsMouseOnUI || IsUsingKeyboard;

    public override void SubscribeToBindings()
    {
        Bind(mouseDelta, started: CheckMouseOnUI, performed: Drag);
        Bind(leftClick, started: StartMouse, canceled: EndMouse);
        if (!useOnlyMouseLeftButton)
            Bind(rightClick, started: StartMouse, canceled: EndMouse);
        Bind(movement, StartKeyboard, UpdateOnCallback, EndKeyboard);
    }

    public override void InputUpdateLoop()
    {
        // Keys come after the mouse, so if both are active, the state is left with the keys'
        // movement.
        MoveByMouse();
        MoveByKeysIfHeld(movement);
        ReadButtons();
    }

    public override void ClearInput()
    {
        // LastRaycastPosition is left alone, so the destination outlives the click.
        IsHoldingMouseDown = false;
        HoldingMouseTime = 0f;
        CurrentPosition = Vector2.Zero;
        EndInput();
    }

    protected override void Init()
    {
        base.Init();
        leftClick = FindAction(ActionMapName, mouseLeftClickActionName);
        rightClick = FindAction(ActionMapName, mouseRightClickActionName);
        mousePosition = FindAction(ActionMapName, mousePositionActionName);
        mouseDelta = FindAction(ActionMapName, mouseDeltaActionName);
        movement = FindAction(ActionMapName, keyboardMovementActionName);
    }

    private void CheckMouseOnUI() => IsMouseOnUI = Canvases.IsOverInterface(Read(mousePosition));

    private void StartKeyboard()
    {
        IsUsingKeyboard = true;
        StartKeys();
    }

    private void EndKeyboard()
    {
        IsUsingKeyboard = false;
        // This also drops a mouse press that is still held, so dragging does nothing until the
        // next press.
        ClearInput();
    }

    private void StartMouse()
    {
        // An ignored press leaves IsHoldingMouseDown unset, so the drag that follows it is ignored
        // as well.
        if (IsMouseIgnored)
            return;

        IsHoldingMouseDown = true;
        timeOnMouseClick = Time.Now;
        // The click comes first, so the destination is already set when the started message goes
        // out.
        Click(withEffect: true);
        StartInput(InputType.MousePointClick);
    }

    private void Drag()
    {
        // In the other phases MoveByMouse calls Hold itself, so holding is not counted twice.
        if (UpdateMethod != UpdatePhase.Callback || IsMouseIgnored || !IsHoldingMouseDown)
            return;

        if (Read(mouseDelta).LengthSquared() >= RestingSquared)
            Hold();
        InputUpdateLoop();
    }

    private void Hold()
    {
        HoldingMouseTime += MyDeltaTime;
        // With an interval of 0.5 and an effect at 10.0, a hold at 10.3 shows none and one at 10.5
        // shows the next and restarts the wait. If the ray misses, the wait is not restarted.
        Click(withEffect: ShouldSpawnVfxOnMouseHold && Time.Now - timeOnMouseClick >= vfxSpawnInterval);
        PublishMoved();
    }

    private void MoveByMouse()
    {
        if (CurrentPosition.LengthSquared() < RestingSquared || IsMouseOnUI)
            return;

        if (UpdateMethod != UpdatePhase.Callback && !IsUsingKeyboard && IsHoldingMouseDown)
            Hold();

        // The direction runs from the screen's centre to the mouse: on a 1920 by 1080 screen, a
        // mouse at (1440, 540) gives (480, 0), normalized to (1, 0). The movement vector beside it
        // is a destination in world X and Z, so its length is measured from the world origin, not
        // from the player.
        var fromCentre = Read(mousePosition) - new Vector2(Screen.Width / 2, Screen.Height / 2);
        State.SetMovement(
            InputType.MousePointClick,
            LastRaycastPosition,
            LastRaycastPosition.Length(),
            fromCentre.Normalized()
        );
        PublishMoved();
    }

    private void EndMouse()
    {
        // Stopping is tested first, so it applies even while the mouse is ignored. With
        // ShouldStopOnMouseHold alone and a threshold of 0.5, a hold of 0.6 stops the player and
        // one of 0.3 goes on to the other cases.
        if (ShouldStopOnMouseRelease || (ShouldStopOnMouseHold && HoldingMouseTime >= HoldingThesholdToStop))
        {
            LastRaycastPosition = Vector2.Zero;
            State.ResetFields(null, forceReset: true);
        }
        else if (IsMouseIgnored)
        {
            // Returning here skips ClearInput, so on this path letting go of the mouse does not
            // end a movement by keys.
            return;
        }
        else
        {
            ReleaseOnGround();
        }

        ClearInput();
    }

    private void ReleaseOnGround()
    {
        // This cast moves only CurrentPosition, which can then be compared with the last
        // destination. The distance must be taken before Click, which makes the two equal. From
        // (3, 4), a release at (3, 4.8) is 0.8 away and passes a minimum of 0.5; one at (3, 4.2)
        // does not.
        CastClickRay();
        var withEffect =
            ShouldSpawnVfxOnMouseRelease
            && Vector2.Distance(CurrentPosition, LastRaycastPosition) >= MinDistanceForMouseReleaseVfx;
        if (ShouldMoveOnMouseRelease)
            Click(withEffect);
        else if (withEffect)
            SpawnEffect();
    }

    private void Click(bool withEffect)
    {
        // A miss keeps the earlier destination and shows no effect.
        if (CastClickRay() is not { } point)
            return;

        lastRaycastPosition3D = point;
        LastRaycastPosition = point.XZ;
        if (!withEffect)
            return;

        SpawnEffect();
        timeOnMouseClick = Time.Now;
    }

    /// <summary>
    /// Returns the hit and also stores it in CurrentPosition. Without a main camera, or with
    /// nothing on the mask within range, it returns null and CurrentPosition keeps its value.
    /// </summary>
    private Vector3? CastClickRay()
    {
        if (Camera.Main?.ScreenToRay(Read(mousePosition)) is not { } ray)
            return null;
        if (!Casts.Ray(ray, raycastMaxDistance, mouseClickLayerMask, out var hit))
            return null;

        CurrentPosition = hit.Point.XZ;
        return hit.Point;
    }

    private void SpawnEffect() => mouseClickVfxTemplate?.Instantiate(lastRaycastPosition3D, Quaternion.Identity);
}
