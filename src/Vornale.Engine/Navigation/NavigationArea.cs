namespace Vornale.Engine.Navigation;

/// <summary>The kinds of ground. An area's value is the index of its bit in an <see cref="AreaMask"/>.</summary>
public enum NavigationArea
{
    Walkable,
    NotWalkable,

    /// <summary>A strip of shore where a boat can land.</summary>
    Transition,
    Ocean,
}
