/*
 * Shows a rope between the rider's hand and a cow while her state is the one named by crowdState.
 * Entering that state resets the visual and starts a throw, in which one tween carries
 * throwProgress from 0 to 1 and a second then raises gravityBlend so that the rope sags.
 * EachLateFrame draws the rope from these two values, so the tweens themselves do not touch its
 * points. Leaving the state or entering the pen kills the tweens and hides the rope.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Quads;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Followers.Horses;

/// <summary>The lasso that flies from the rider's hand to a cow, and hangs between them for as long as she is led.</summary>
public sealed class CowLassoVisual : Component
{
    [Authored]
    private AnimalEntity animal = null!;

    [Authored]
    private Transform lassoPoint = null!;

    [Authored]
    private LineRenderer lassoBody = null!;

    [Authored]
    private SceneObject lassoHead = null!;

    [Authored]
    private float preThrowBlendShape0 = 44f;

    [Authored]
    private float preThrowBlendShape1 = 50.4f;

    [Authored]
    private PosedMeshRenderer lassoCircle = null!;

    /// <summary>
    /// Number of points in the rope. At 0 or less EachLateFrame draws nothing, which also protects
    /// the access to the last point in DrawFrom.
    /// </summary>
    [Authored]
    private int ropeResolution = 12;

    /// <summary>Metres of sag for each metre of rope.</summary>
    [Authored]
    private float sagFactor = 0.1f;

    [Authored]
    private float throwDuration = 0.4f;

    [Authored]
    private float throwArcHeight = 1.5f;

    [Authored]
    private Ease throwEase = Ease.QuadOut;

    /// <summary>
    /// Height over the course of the throw: 0 at the hand, 1 halfway and 0 again at the cow, scaled
    /// by throwArcHeight.
    /// </summary>
    [Authored]
    private Curve throwHeightCurve = new(new(0f, 0f, SlopeOut: 2f), new(0.5f, 1f), new(1f, 0f, SlopeIn: -2f));

    [Authored]
    private float gravitySettleDuration = 0.25f;

    [Authored]
    private Ease gravitySettleEase = Ease.SineInOut;

    [Authored, FsmStatePicker(nameof(Controller))]
    private string crowdState = "";

    private Transform? lassoHoldPoint;
    /// <summary>
    /// Share of the way from hand to cow that the rope's end has covered.
    /// </summary>
    private float throwProgress;
    /// <summary>
    /// Stays 0 during the flight, so the rope is straight until it lands.
    /// </summary>
    private float gravityBlend;
    /// <summary>
    /// The circle's weights as authored, which are its shape once the throw is over. They are read
    /// in WhenCreated, before Fly first overwrites them.
    /// </summary>
    private float cachedBlendShape0;
    private float cachedBlendShape1;

    [Authored]
    public FsmController? Controller { get; private set; }

    protected override void WhenCreated()
    {
        (lassoBody.PointCount, lassoBody.InWorldSpace) = (ropeResolution, true);
        StartOver(isShown: false);
        (cachedBlendShape0, cachedBlendShape1) = (
            lassoCircle.GetBlendShapeWeight(0),
            lassoCircle.GetBlendShapeWeight(1)
        );
    }

    protected override void WhenStarted()
    {
        this.Listen<OnAnimalStateChangedMessage>(OnStateChanged);
        this.Listen<OnAnimalStartedEntryProcessorMessage>(OnEnteringPen);
    }

    protected override void EachLateFrame()
    {
        if (!lassoBody.Enabled)
            return;

        // Tried again in every drawn frame until a mounted horse offers a hand, and kept from then
        // on.
        lassoHoldPoint ??= PlayerFinder.MountedHorseVisual?.RightHandIKTarget;
        if (lassoHoldPoint.IsAlive && ropeResolution > 0)
            DrawFrom(lassoHoldPoint.Position);
    }

    protected override void WhenDestroyed() => Tweens.Kill(this);

    private void OnStateChanged(OnAnimalStateChangedMessage change)
    {
        if (change.Animal != animal)
            return;

        // A missing new state has no name to match, so it hides the lasso like any other state.
        var isLed = change.NewState?.Name == crowdState;
        StartOver(isShown: isLed);
        if (isLed)
            Throw();
    }

    private void OnEnteringPen(OnAnimalStartedEntryProcessorMessage entry)
    {
        if (entry.Animal == animal)
            StartOver(isShown: false);
    }

    /// <summary>
    /// The tweens are killed before the reset, since a running throw or settling would go on
    /// writing its progress over the zeros.
    /// </summary>
    private void StartOver(bool isShown)
    {
        Tweens.Kill(this);
        throwProgress = gravityBlend = 0f;
        lassoBody.Enabled = isShown;
        lassoHead.SetActive(isShown);
    }

    /// <summary>
    /// The opening pose is applied at once, so the circle does not show its landed shape before the
    /// tween's first step.
    /// </summary>
    private void Throw()
    {
        Fly(0f);
        BaseAnimalMessage.Publish<OnCowLassoThrownMessage>(animal);
        Tweens.Value(0f, 1f, throwDuration, Fly).WithEase(throwEase).WithTarget(this).OnCompleted(Land);
    }

    private void Fly(float progress)
    {
        throwProgress = progress;
        // From 44 towards a cached weight of 0, for instance, halfway gives 22.
        lassoCircle.SetBlendShapeWeight(0, Maths.Lerp(preThrowBlendShape0, cachedBlendShape0, progress));
        lassoCircle.SetBlendShapeWeight(1, Maths.Lerp(preThrowBlendShape1, cachedBlendShape1, progress));
    }

    /// <summary>
    /// The sag comes in gradually, because a jump of gravityBlend from 0 to 1 would make the rope
    /// drop in a single frame.
    /// </summary>
    private void Land()
    {
        Tweens
            .Value(0f, 1f, gravitySettleDuration, blend => gravityBlend = blend)
            .WithEase(gravitySettleEase)
            .WithTarget(this);
        BaseAnimalMessage.Publish<OnCowLassoReachedMessage>(animal);
    }

    private void DrawFrom(Vector3 hand)
    {
        var arc = throwHeightCurve.Evaluate(throwProgress) * throwArcHeight;
        // The end moves straight towards the cow and is lifted by the arc: with a height of 1.5 it
        // is 1.5 metres above that line at half progress and exactly on the lasso point at full
        // progress.
        var end = Maths.Lerp(hand, lassoPoint.Position, throwProgress) + Vector3.Up * arc;
        // Ten metres of rope at a factor of 0.1 hang 1 metre deep in the middle once gravityBlend
        // is 1.
        var sag = Vector3.Distance(hand, end) * sagFactor * gravityBlend;
        var points = lassoBody.Points;
        for (var i = 0; i < points.Length; i++)
        {
            // Runs from 0 to 1 over the points, in steps of 1/11 for twelve. A lone point gets 1,
            // the cow's end, and the division by zero is avoided. The sine below is zero at both
            // ends, so the sag does not move them.
            var along = points.Length > 1 ? i / (points.Length - 1f) : 1f;
            points[i] = Vector3.Lerp(hand, end, along) + Vector3.Down * sag * MathF.Sin(MathF.PI * along);
        }
        (lassoHead.Transform.Position, lassoHead.Transform.Rotation) = (points[^1], lassoPoint.Rotation);
    }
}
