using QuendoMobile.Gameplay.Animals;
using QuendoMobile.UI.Interactions;
using Vornale.StateMachines;

namespace QuendoMobile.UI.Animals;

/// <summary>
/// The bar over an animal or a fish while it is being handled: shown when it starts to flee, gone once it is picked up
/// or its handling time has drained away.
/// </summary>
public abstract class HandlingBarUI : AnimatedFillBarUI
{
    private const float LeastShownSeconds = 0.01f;

    [Authored, FsmStatePicker(nameof(Controller))]
    private string fleeingState = "";

    [Authored, FsmStatePicker(nameof(Controller))]
    private string pickupState = "";

    /// <summary>The graph that the state names are checked against.</summary>
    [Authored]
    public FsmController? Controller { get; private set; }

    protected abstract AnimalEntity? Handled { get; }

    protected override void EachFrame()
    {
        if (Handled is not { IsAlive: true, CurrentStateName: { } state, MaximumInteractionTime: > 0f } handled)
            return;

        if (state == fleeingState && !IsShown)
            ShowCanvas();
        if (state == pickupState)
            HideCanvas();

        if (handled.InteractionTime <= LeastShownSeconds && IsShown)
            HideCanvas();
        else
            UpdateFillBar(Maths.Clamp01(handled.InteractionTime / handled.MaximumInteractionTime));
    }
}
