namespace Vornale.InputSystem.Views;

/// <summary>The joyboard view that switches on under a finger and off without one.</summary>
public sealed class UIJoyboard : UIJoyboardBase
{
    protected override void ManualUpdate(InputType type)
    {
        base.ManualUpdate(type);
        ShowFor(type, HasInputStarted);
    }

    protected override void ShowFor(InputType type, bool hasStarted) =>
        Group.Alpha = ShouldShow(type, hasStarted) ? 1f : 0f;
}
