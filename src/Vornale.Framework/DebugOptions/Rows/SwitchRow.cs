/*
 * Carries a bool both ways: Refresh reads it from the property, and the toggle's Changed event
 * writes it back.
 */
using Vornale.Engine.UI.Widgets;

namespace Vornale.DebugOptions.Rows;

/// <summary>Edits a property that is on or off.</summary>
public sealed class SwitchRow : PropertyRow<Toggle>
{
    public override void Refresh() => Editor.SetQuietly(Property.Value is true);

    protected override bool CanEdit(PropertyOption property) => property.Type == typeof(bool);

    protected override void Connect() => Editor.Changed += isOn => Property.Value = isOn;
}
