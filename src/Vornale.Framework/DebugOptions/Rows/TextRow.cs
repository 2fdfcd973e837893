using Vornale.Engine.UI.Widgets;

namespace Vornale.DebugOptions.Rows;

/// <summary>Edits a text or a number. The property is set when the tester leaves the field, if they changed it.</summary>
public sealed class TextRow : PropertyRow<TextInput>
{
    private string shown = "";

    public override void Refresh()
    {
        if (!Editor.IsEditing)
            Editor.SetQuietly(shown = Property.Text);
    }

    protected override bool CanEdit(PropertyOption property) => property.IsNumber || property.Type == typeof(string);

    protected override void Connect() =>
        Editor.Finished += text =>
        {
            if (text != shown)
                Property.Enter(text);
            Refresh();
        };
}
