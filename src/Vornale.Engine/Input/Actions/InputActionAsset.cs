/*
 * Holds authored actions by map name, finds one by both names, and switches them all on or off
 * together.
 */
namespace Vornale.Engine.Input.Actions;

/// <summary>The game's controls: named maps of named actions.</summary>
public sealed class InputActionAsset : DataAsset
{
    [Authored]
    public Dictionary<string, List<InputAction>> Maps { get; set; } = [];

    private IEnumerable<InputAction> AllActions => Maps.Values.SelectMany(actions => actions);

    /// <summary>
    /// Null if either name is unknown; of two actions with the same name in a map, the first is
    /// found.
    /// </summary>
    public InputAction? FindAction(string mapName, string actionName) =>
        Maps.GetValueOrDefault(mapName)?.Find(action => action.Name == actionName);

    public void Enable()
    {
        foreach (var action in AllActions)
            action.Enable();
    }

    public void Disable()
    {
        foreach (var action in AllActions)
            action.Disable();
    }
}
