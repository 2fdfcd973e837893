using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.CutScene;

/// <summary>Hides a canvas, or its own object, during a cutscene, and brings it back if it was showing before.</summary>
public sealed class HideOnCutScene : Component, ICheckable
{
    [Authored]
    private bool isCanvas = true;

    [Authored]
    private Canvas? canvas;

    private bool tempStatus;
    private bool isHiding;

    private bool IsShown
    {
        get => isCanvas ? canvas!.Enabled : SceneObject.IsActive;
        set
        {
            if (isCanvas)
                canvas!.Enabled = value;
            else
                SceneObject.SetActive(value);
        }
    }

    public void Hide(HideUICutSceneMessage message)
    {
        // A second hide would otherwise remember the work of the first.
        if (!isHiding)
            tempStatus = IsShown;
        isHiding = true;
        IsShown = false;
    }

    public void Show(ShowUICutSceneMessage message)
    {
        isHiding = false;
        if (tempStatus)
            IsShown = true;
    }

    void ICheckable.Check(CheckReport report)
    {
        if (isCanvas && canvas is null)
            report.Error("isCanvas is set, but there is no canvas");
    }

    protected override void WhenStarted()
    {
        this.Listen<HideUICutSceneMessage>(Hide);
        this.Listen<ShowUICutSceneMessage>(Show);
    }
}
