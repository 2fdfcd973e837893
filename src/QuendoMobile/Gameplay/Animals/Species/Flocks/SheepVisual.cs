/*
 * Turns a sheep's movement and state names into what is seen: gait, scale, fur and ribbon. Once a
 * frame its speed becomes a smoothed animator value, while state changes come through the base
 * class's subscription and the arrival at the pen comes as a message. On the way in, one state
 * starts the tweened walk, the message shrinks the visual, the processing state hides it, and the
 * exhausted state grows it back without fur. One scale tween and two flags carry this from step to
 * step.
 */
using QuendoMobile.Core.Utility;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals.Species.Flocks;

/// <summary>Matches a sheep's gait to its speed, shrinks it into the pen, and brings it out shorn.</summary>
public sealed class SheepVisual : LandAnimalVisual
{
    [Authored]
    private Sheep sheep = null!;

    [Authored]
    private SceneObject? visual;

    [Authored]
    private SceneObject furVisual = null!;

    [Authored]
    private ObjectActivator? ribbonActivator;

    [Authored, FsmStatePicker(nameof(SheepFsm))]
    private string wanderingState = "";

    [Authored, FsmStatePicker(nameof(SheepFsm))]
    private string fleeingState = "";

    [Authored, FsmStatePicker(nameof(SheepFsm))]
    private string enterProcessorState = "";

    [Authored, FsmStatePicker(nameof(SheepFsm))]
    private string processingState = "";

    [Authored, FsmStatePicker(nameof(SheepFsm))]
    private string exhaustedState = "";

    [Authored]
    private float walkSpeed = 3f;

    [Authored]
    private float runSpeed = 8f;

    [Authored]
    private float animationSmoothTime = 0.15f;

    [Authored]
    private float scaleDownDuration = 0.5f;

    [Authored]
    private float scaleUpDuration = 0.5f;

    private Tween? scaleSequence;
    private Vector3 originalVisualScale;
    private float currentMovementParam;
    private float movementParamVelocity;
    /// <summary>
    /// Set when hiding the fur switches off an active ribbon and cleared when the fur is shown, so
    /// a sheep that wore no ribbon does not come back with one.
    /// </summary>
    private bool wasRibbonActiveBeforeHide;
    private bool isShrinkingIntoPen;

    /// <summary>The graph that the state names are checked against.</summary>
    [Authored]
    public FsmController? SheepFsm { get; private set; }

    protected override LandAnimal Animal => sheep;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Read before any tween runs, because a shrunken visual could no longer tell its proper
        // size.
        originalVisualScale = visual?.Transform.LocalScale ?? Vector3.One;
        this.Listen<OnAnimalReachedProcessorFinalPointMessage>(OnReachedFinalPoint);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        scaleSequence?.Kill();
    }

    protected override void EachFrame()
    {
        // Called even in frames that use the agent's speed, as it also moves the stored position
        // on; a skipped frame would make the next step too long.
        var step = TrackStep();
        var tweenedSpeed = Time.Delta > 0f ? step / Time.Delta : 0f;
        // With walkSpeed 3 and runSpeed 8, a speed of 1.5 gives 0.25 and 5.5 gives 0.75.
        var gait = GaitAt(sheep.NavMeshAgent.Enabled ? sheep.NavMeshAgent.Velocity.Length() : tweenedSpeed);
        currentMovementParam = Maths.SmoothDamp(
            currentMovementParam,
            gait,
            ref movementParamVelocity,
            animationSmoothTime,
            Time.Delta
        );
        Animator.SetFloat(MovementParam, currentMovementParam);
    }

    protected override void OnMovementStopped()
    {
        if (!IsTransformWalking)
            Animator.SetInt(IdleVariationParam, Rng.Range(1, 3));
    }

    protected override void OnStateChanged(string state)
    {
        // Any state but the pen's own means that the entry was cut short.
        if (isShrinkingIntoPen && state != processingState)
            ScaleUp();
        // Cleared on entering the pen's own state too, or the next state would take the finished
        // entry for one cut short.
        isShrinkingIntoPen = false;

        if (state == fleeingState)
            return;

        if (state == wanderingState)
        {
            ShowFur();
            StopTransformWalking();
        }
        else if (state == enterProcessorState)
        {
            StartTransformWalking();
        }
        else if (state == processingState)
        {
            scaleSequence?.Kill();
            visual?.SetActive(false);
            HideFur();
            StopTransformWalking();
        }
        else if (state == exhaustedState)
        {
            visual?.SetActive(true);
            visual?.Transform.LocalScale = Vector3.Zero;
            ScaleUp();
            HideFur();
            StartTransformWalking();
        }
    }

    /// <summary>0 standing, a half at walking speed, 1 at running speed.</summary>
    private float GaitAt(float speed) =>
        speed <= 0f ? 0f
        : speed <= walkSpeed ? speed / walkSpeed * 0.5f
        : Maths.Clamp01(0.5f + 0.5f * (speed - walkSpeed) / Math.Max(runSpeed - walkSpeed, 0.001f));

    private void OnReachedFinalPoint(OnAnimalReachedProcessorFinalPointMessage message)
    {
        if (message.Animal != sheep)
            return;

        isShrinkingIntoPen = true;
        StopTransformWalking();
        ScaleTo(Vector3.Zero, scaleDownDuration, Ease.QuadIn);
    }

    private void ScaleUp() => ScaleTo(originalVisualScale, scaleUpDuration, Ease.BackOut);

    private void ScaleTo(Vector3 scale, float seconds, Ease ease)
    {
        // The running tween goes first, since two at once would both write the scale.
        scaleSequence?.Kill();
        scaleSequence = visual?.Transform.TweenScale(scale, seconds).WithEase(ease);
    }

    private void ShowFur()
    {
        furVisual.SetActive(true);
        if (wasRibbonActiveBeforeHide)
            ribbonActivator?.Activate();
        wasRibbonActiveBeforeHide = false;
    }

    private void HideFur()
    {
        furVisual.SetActive(false);
        // The exhausted state hides the fur a second time. The ribbon is off by then, so this
        // return keeps the flag set in the pen.
        if (ribbonActivator is not { IsActive: true })
            return;

        wasRibbonActiveBeforeHide = true;
        ribbonActivator.Deactivate();
    }
}
