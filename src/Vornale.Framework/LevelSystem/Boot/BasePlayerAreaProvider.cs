namespace Vornale.LevelSystem.Boot;

/// <summary>Tells the boot which area the player was last in.</summary>
public abstract class BasePlayerAreaProvider : Component
{
    /// <summary>The area's id, or null when none is saved.</summary>
    public abstract string? GetSavedAreaId();
}
