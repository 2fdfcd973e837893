namespace Vornale.Engine.UI;

/// <summary>Hides whatever of an element and its children lies outside its rectangle, from the pointer too.</summary>
public sealed class Mask : UIComponent;
