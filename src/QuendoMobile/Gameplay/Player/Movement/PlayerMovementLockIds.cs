namespace QuendoMobile.Gameplay.Player.Movement;

/// <summary>The reasons for which the player may be held still.</summary>
public static class PlayerMovementLockIds
{
    public const string UI = "ui";
    public const string Dialogue = "dialogue";
    public const string SimpleCameraFocus = "simple_camera_focus";
    public const string CutScene = "cut_scene";
    public const string MoveToPoint = "move_to_point";
}
