/*
 * Translates between the property's value and the dropdown's position, with Choices as the table
 * for both directions.
 */
using Vornale.Engine.UI.Widgets;

namespace Vornale.DebugOptions.Rows;

/// <summary>Edits a property that is one of an enumeration's values.</summary>
public sealed class ChoiceRow : PropertyRow<Dropdown>
{
    /// <summary>
    /// GetValues and GetNames share one order, so an index into the names also fits here.
    /// </summary>
    private Array Choices => field ??= Enum.GetValues(Property.Type);

    public override void Refresh()
    {
        // A value without a name of its own, such as combined flags, gives -1 and leaves the
        // dropdown alone.
        if (Array.IndexOf(Choices, Property.Value) is >= 0 and var index && index != Editor.SelectedIndex)
            Editor.SetQuietly(index);
    }

    protected override bool CanEdit(PropertyOption property) => property.Type.IsEnum;

    protected override void Connect()
    {
        Editor.SetOptions(Enum.GetNames(Property.Type));
        Editor.Changed += index => Property.Value = Choices.GetValue(index);
    }
}
