/*
 * Shows the circle while its animal is in one of the listed states and fills it from the animal's
 * exhaustion timer, both driven by messages rather than by polling.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.UI.Interactions;
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.UI.Animals;

/// <summary>The circle that fills over an animal while it rests.</summary>
public sealed class AnimalExhaustedCircleUI : AnimatedFillBarUI
{
    [Authored, FsmStatePicker(nameof(Controller))]
    private List<string> exhaustedStates = [];

    [Authored]
    private AnimalEntity animal = null!;

    /// <summary>The graph that the state names are checked against.</summary>
    [Authored]
    public FsmController? Controller { get; private set; }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<OnAnimalStateChangedMessage>(OnAnimalStateChanged);
        this.Listen<OnAnimalExhaustTimerChangedMessage>(OnAnimalExhaustTimerChanged);
    }

    private void OnAnimalStateChanged(OnAnimalStateChangedMessage message)
    {
        // Messages about other animals arrive here too and must not change this circle.
        if (message.Animal != animal)
            return;

        // States are matched by name, and a message without a new state hides the circle.
        if (message.NewState is { } state && exhaustedStates.Contains(state.Name))
            ShowCanvas();
        else
            HideCanvas();
    }

    private void OnAnimalExhaustTimerChanged(OnAnimalExhaustTimerChangedMessage message)
    {
        // A maximum of zero is skipped to avoid dividing by it. A timer at 3 of 4 fills the circle
        // to 0.75.
        if (message.Animal == animal && message.MaxExhaustTime > 0f)
            UpdateFillBar(Maths.Clamp01(message.CurrentExhaustTime / message.MaxExhaustTime));
    }
}
