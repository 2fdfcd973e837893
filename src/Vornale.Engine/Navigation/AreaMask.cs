namespace Vornale.Engine.Navigation;

/// <summary>The areas that an agent may enter, or that a query accepts.</summary>
[Flags]
public enum AreaMask
{
    None = 0,
    Walkable = 1 << NavigationArea.Walkable,
    Transition = 1 << NavigationArea.Transition,
    Ocean = 1 << NavigationArea.Ocean,
    Land = Walkable | Transition,
    All = Land | Ocean,
}
