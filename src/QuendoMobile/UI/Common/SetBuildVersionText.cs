using Vornale.Engine.UI;

namespace QuendoMobile.UI.Common;

/// <summary>Writes the game's version on the label beside it.</summary>
public sealed class SetBuildVersionText : Component
{
    [Authored]
    private string prefix = "V ";

    protected override void WhenCreated() => RequireComponent<Label>().Text = prefix + App.Version;
}
