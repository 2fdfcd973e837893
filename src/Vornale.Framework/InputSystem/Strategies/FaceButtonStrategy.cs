/*
 * Looks up four button actions once, in Init, and copies whether each is pressed into the shared
 * state whenever a subclass calls ReadButtons from its update loop. A subclass that overrides Init
 * must call the base method, or the four actions stay null.
 */
using Vornale.Engine.Input.Actions;

namespace Vornale.InputSystem.Strategies;

/// <summary>A strategy that also reads the four face buttons.</summary>
public abstract class FaceButtonStrategy : InputStrategy
{
    [Authored]
    private string northButtonActionName = "NorthButton";

    [Authored]
    private string southButtonActionName = "SouthButton";

    [Authored]
    private string eastButtonActionName = "EastButton";

    [Authored]
    private string westButtonActionName = "WestButton";

    private InputAction? north;
    private InputAction? south;
    private InputAction? east;
    private InputAction? west;

    [Authored]
    protected string ActionMapName { get; private set; } = "Player";

    protected override void Init()
    {
        north = FindAction(ActionMapName, northButtonActionName);
        south = FindAction(ActionMapName, southButtonActionName);
        east = FindAction(ActionMapName, eastButtonActionName);
        west = FindAction(ActionMapName, westButtonActionName);
    }

    protected void ReadButtons()
    {
        // The pattern is false for a missing action as well as for a released button. It reads the
        // current state, not the change: a button held over three updates gives true three times.
        State.NorthButton = north is { IsPressed: true };
        State.SouthButton = south is { IsPressed: true };
        State.EastButton = east is { IsPressed: true };
        State.WestButton = west is { IsPressed: true };
    }
}
