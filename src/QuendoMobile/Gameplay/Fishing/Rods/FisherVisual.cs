using QuendoMobile.Gameplay.Animals.Species.Schools;
using Vornale.Engine.Animation;
using Vornale.Engine.Rendering.Quads;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Fishing.Rods;

/// <summary>
/// Shows the boat's fishing: the rod while fishing is open, a line from its tip to every hooked fish, and the boat
/// leaning in and shaking while anything is on a line.
/// </summary>
public sealed class FisherVisual : Component
{
    private const float LastStepSeconds = 0.15f;
    private const float ShakeSeconds = 1f;
    private const int ShakeVibrato = 3;
    private static readonly Vector3 Shake = new(4f, 0f, 0.5f);

    [Authored]
    private Fisher fisher = null!;

    /// <summary>What leans in and shakes.</summary>
    [Authored]
    private Transform boatTransform = null!;

    [Authored]
    private float duration = 0.25f;

    [Authored]
    private FishingRodVisual fishingRod = null!;

    [Authored]
    private HashedName isFishingParam;

    [Authored]
    private HashedName fishingSuccessParam;

    [Authored]
    private SceneObject? fishingAreaVisual;

    /// <summary>Copied for each rod, and itself kept hidden.</summary>
    [Authored]
    private LineRenderer fishingLine = null!;

    private readonly List<LineRenderer> fishingRods = [];
    private bool isRotated;
    private Tween? rotationSequence;
    private Tween? vibrationTween;

    private Animator? FishingRodAnimator => fishingRod.Animator;

    protected override void WhenCreated()
    {
        fishingLine.SceneObject.SetActive(false);
        this.Listen<OnFishCapturedMessage>(OnFishCaptured);
        this.Listen<OnFishingRodsUpdatedMessage>(ResetFishingRods);
        this.Listen<OnFishingEnabledChangedMessage>(UpdateFishingVisual);
    }

    protected override void WhenEnabled() => UpdateFishingVisual();

    protected override void EachFrame() => ManageFishingRods();

    protected override void WhenDestroyed()
    {
        rotationSequence?.Kill();
        StopShake();
    }

    private void UpdateFishingVisual()
    {
        var isEnabled = fisher.IsFishingEnabled;
        fishingRod.SceneObject.SetActive(isEnabled);
        fishingAreaVisual?.SetActive(isEnabled);
    }

    private void ResetFishingRods()
    {
        foreach (var line in fishingRods)
            line.SceneObject.Destroy();
        fishingRods.Clear();
        foreach (var _ in fisher.FishingRods)
        {
            var copy = new SceneObject("Fishing Line", fishingLine.Transform.Parent);
            fishingRods.Add(
                copy.AddComponent<LineRenderer>(line =>
                    (line.Width, line.Color, line.PointCount) = (fishingLine.Width, fishingLine.Color, 2)
                )
            );
            copy.SetActive(false);
        }
    }

    private void ManageFishingRods()
    {
        var rods = fisher.FishingRods;
        if (fishingRods.Count != rods.Count)
            return;

        var hooked = 0;
        for (var i = 0; i < rods.Count; i++)
        {
            var line = fishingRods[i];
            var fish = rods[i].CurrentFish;
            line.SceneObject.SetActive(fish.IsAlive);
            if (!fish.IsAlive)
                continue;

            (line.Points[0], line.Points[1]) = (fishingRod.FishingLinePoint.Position, fish.FishTransform.Position);
            hooked++;
        }

        FishingRodAnimator?.SetBool(isFishingParam, hooked > 0);
        if (hooked > 0 && !isRotated)
            PunchToFishingPosition();
        else if (hooked == 0 && isRotated)
            ResetRotationToDefault();
    }

    private void PunchToFishingPosition()
    {
        isRotated = true;
        rotationSequence?.Kill();
        rotationSequence = Tweens
            .Sequence(this)
            .Append(Lean(-20f, duration, Ease.QuadOut))
            .Append(Lean(0f, duration, Ease.QuadInOut))
            .Append(Lean(-10f, duration, Ease.QuadOut))
            .AppendCallback(StartShake);
    }

    private void ResetRotationToDefault()
    {
        isRotated = false;
        rotationSequence?.Kill();

        // The shake would fight the boat's righting itself.
        StopShake();
        rotationSequence = Tweens
            .Sequence(this)
            .Append(Lean(20f, duration, Ease.QuadOut))
            .Append(Lean(-10f, duration, Ease.QuadInOut))
            .Append(Lean(0f, LastStepSeconds, Ease.QuadOut));
    }

    private Tween Lean(float pitch, float seconds, Ease ease) =>
        boatTransform.TweenLocalRotation(Quaternion.FromAngles(new Vector3(pitch, 0f, 0f)), seconds).WithEase(ease);

    private void StartShake()
    {
        vibrationTween?.Kill();
        vibrationTween = boatTransform
            .PunchRotation(Shake, ShakeSeconds, ShakeVibrato, elasticity: 1f)
            .BackAndForth(Tween.Forever)
            .WithTarget(this);
    }

    private void StopShake()
    {
        vibrationTween?.Kill();
        vibrationTween = null;
    }

    private void OnFishCaptured(OnFishCapturedMessage message)
    {
        if (message.Success)
            FishingRodAnimator?.SetTrigger(fishingSuccessParam);
    }
}
