using Vornale.Engine.UI;

namespace QuendoMobile.UI.CutScene;

/// <summary>A full-screen fade for a transition that hides the player as well as the world.</summary>
public sealed class TeleportOverlay : TransitionOverlay
{
    [Authored]
    private Canvas canvas = null!;

    [Authored]
    private Image backgroundImage = null!;

    protected override bool AnswersHidePlayer => true;

    protected override Color Colour
    {
        get => backgroundImage.Color;
        set => backgroundImage.Color = value;
    }

    protected override bool IsShown
    {
        get => canvas.Enabled;
        set => canvas.Enabled = value;
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        canvas.Enabled = false;
    }
}
