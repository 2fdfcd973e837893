/*
 * Times a rest with one counter shared by three steps. Enter sets it to zero, Update adds the
 * frame's time and publishes it beside the limit that the subclass supplies, and the trigger is
 * set once the counter reaches that limit.
 */
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Behaviours.Penning;

/// <summary>Counts out a rest, and reports how far it has got in every frame.</summary>
public abstract class RestingBehaviour : AnimalBehaviour
{
    private float exhaustedTimer;

    [Authored, FsmParam(FsmParameterType.Trigger)]
    public string ExhaustFinishParam { get; set; } = "";

    protected abstract float RestSeconds { get; }

    protected override void Enter() => exhaustedTimer = 0f;

    protected override void Update()
    {
        exhaustedTimer += Time.Delta;
        // The behaviour is passed in as state, so the static lambda captures nothing and allocates
        // no closure per frame.
        Messages.Publish<OnAnimalExhaustTimerChangedMessage, RestingBehaviour>(
            this,
            static (message, self) =>
            {
                message.Animal = self.Animal;
                message.CurrentExhaustTime = self.exhaustedTimer;
                message.MaxExhaustTime = self.RestSeconds;
            }
        );
        if (exhaustedTimer >= RestSeconds)
            Executer.SetTrigger(ExhaustFinishParam);
    }
}
