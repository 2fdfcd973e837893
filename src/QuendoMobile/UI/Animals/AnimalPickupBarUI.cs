using QuendoMobile.Gameplay.Animals;
using QuendoMobile.UI.Interactions;
using Vornale.StateMachines;

namespace QuendoMobile.UI.Animals;

/// <summary>The bar that fills over an animal while the player keeps up with it.</summary>
public sealed class AnimalPickupBarUI : AnimatedFillBarUI
{
    private const float LeastShownSeconds = 0.01f;

    [Authored, FsmStatePicker(nameof(Controller))]
    private string fleeingState = "";

    [Authored, FsmStatePicker(nameof(Controller))]
    private string pickupState = "";

    [Authored]
    private AnimalEntity? animal;

    /// <summary>The graph that the state names are checked against.</summary>
    [Authored]
    public FsmController? Controller { get; private set; }

    protected override void EachFrame()
    {
        if (animal is not { IsAlive: true, CurrentStateName: { } state, MaximumInteractionTime: > 0f })
            return;

        if (state == fleeingState && !IsShown)
            ShowCanvas();
        if (state == pickupState)
            HideCanvas();

        if (animal.InteractionTime <= LeastShownSeconds && IsShown)
            HideCanvas();
        else
            UpdateFillBar(Maths.Clamp01(animal.InteractionTime / animal.MaximumInteractionTime));
    }
}
