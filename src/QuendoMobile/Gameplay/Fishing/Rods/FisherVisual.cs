/*
 * Follows the Fisher on the same object. Messages rebuild the lines, one for each rod, and each
 * spawned tool makes it look up the rod's model again and tie the lines to the new tip. Each frame
 * ManageFishingRods pairs lines and rods by index, stretches the lines to their fish and counts
 * the hooked ones. That count sets the animator and, through isRotated, starts the lean in or the
 * return once for each change.
 */
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Player.Visuals;
using Vornale.Engine.Animation;
using Vornale.Engine.Animation.Constraints;
using Vornale.Engine.Rendering.Quads;
using Vornale.Engine.Tweening;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Fishing.Rods;

/// <summary>
/// Shows the boat's fishing: the rod that the player owns while fishing is open, a line from its tip to every hooked
/// fish, and the boat leaning in and shaking while anything is on a line.
/// </summary>
public sealed class FisherVisual : Component
{
    private const float LastStepSeconds = 0.15f;
    private const float ShakeSeconds = 1f;
    private const int ShakeVibrato = 3;

    // Asked for as 10; the tweens take at most a full swing back.
    private const float ShakeElasticity = 1f;
    private static readonly Vector3 Shake = new(4f, 0f, 0.5f);

    /// <summary>What leans in and shakes.</summary>
    [Authored]
    private Transform boatTransform = null!;

    /// <summary>
    /// Seconds for each lean but the last of the return. At 0.25 the boat leans in over 0.75
    /// seconds and returns over 0.25 + 0.25 + 0.15 = 0.65.
    /// </summary>
    [Authored]
    private float duration = 0.25f;

    /// <summary>The hands of the figure in the boat, which hold the rod of the player's own kind.</summary>
    [Authored]
    private PlayerToolVisual playerToolVisual = null!;

    /// <summary>What holds the rod in the boat, shown while fishing is open.</summary>
    [Authored]
    private SceneObject? fishingRodVisual;

    [Authored]
    private HashedName isFishingParam;

    [Authored]
    private HashedName fishingSuccessParam;

    [Authored]
    private SceneObject? fishingAreaVisual;

    /// <summary>Copied for each rod, and itself kept hidden.</summary>
    [Authored]
    private LineRenderer fishingLine = null!;

    /// <summary>
    /// Line i belongs to rod i of the Fisher, so both lists must keep the same order and length.
    /// </summary>
    private readonly List<LineRenderer> fishingRods = [];
    private Fisher fisher = null!;
    private FishingRodVisual? fishingRod;
    private Animator? fishingRodAnimator;
    /// <summary>
    /// True from the start of the lean in until the start of the return, not until the boat is
    /// level again.
    /// </summary>
    private bool isRotated;
    private Tween? rotationSequence;
    private Tween? vibrationTween;

    /// <summary>The rod in the figure's hands, which changes whenever a better rod is spawned there.</summary>
    public FishingRodVisual? FishingRod =>
        fishingRod.IsAlive
            ? fishingRod
            : fishingRod = playerToolVisual
                .GetToolSceneObject(ToolType.FishingRod)
                .GetComponentInChildren<FishingRodVisual>(includeInactive: true);

    /// <summary>
    /// Kept after the first find, so OnSpawnFishingRod must clear it or the animator of the
    /// replaced rod would go on being used.
    /// </summary>
    private Animator? FishingRodAnimator => fishingRodAnimator ??= FishingRod?.Animator;

    protected override void WhenCreated()
    {
        fisher = RequireComponent<Fisher>();
        this.Listen<OnFishCapturedMessage>(OnFishCaptured);
        this.Listen<OnFishingRodsUpdatedMessage>(ResetFishingRods);
        this.Listen<OnFishingEnabledChangedMessage>(OnFishingEnabledChanged);
        // A plain event, so WhenDestroyed has to take the handler off again.
        playerToolVisual.OnSpawnTool += OnSpawnFishingRod;
    }

    protected override void WhenEnabled() => OnSpawnFishingRod();

    protected override void EachFrame() => ManageFishingRods();

    protected override void WhenDestroyed()
    {
        playerToolVisual.OnSpawnTool -= OnSpawnFishingRod;
        rotationSequence?.Kill();
        StopShake();
    }

    private void OnSpawnFishingRod()
    {
        // Shown while the tool is switched on; UpdateFishingVisual then settles whether it stays
        // visible.
        fishingRodVisual?.SetActive(true);
        playerToolVisual.EnableTool(ToolType.FishingRod);
        (fishingRod, fishingRodAnimator) = (null, null);
        // The cached rod and animator are cleared by now, so SetUpFishingRod looks up the rod that
        // was just spawned.
        UpdateFishingVisual();
        SetUpFishingRod();
        fishingRodAnimator = FishingRod?.Animator;
    }

    private void UpdateFishingVisual()
    {
        var isEnabled = fisher.IsFishingEnabled;
        fishingRodVisual?.SetActive(isEnabled);
        fishingAreaVisual?.SetActive(isEnabled);
    }

    private void OnFishingEnabledChanged(OnFishingEnabledChangedMessage message)
    {
        if (message.FishingRodTool is { } rod)
            playerToolVisual.SpawnCorrectToolVisual(rod).Forget(this);
    }

    /// <summary>Ties the start of every line to the tip of the rod now in the figure's hands.</summary>
    private void SetUpFishingRod()
    {
        // With no rod in hand the lines stay untied until the next spawned tool brings control
        // back here.
        if (FishingRod is not { } rod)
            return;

        foreach (var line in fishingRods)
        {
            // The line is active only while its constraint is set, then goes back to how it was,
            // so an idle line does not stay visible.
            var wasActive = line.SceneObject.IsActive;
            line.SceneObject.SetActive(true);
            if (line.GetComponent<PositionConstraint>() is { } constraint)
                rod.SetUpFishingRod(constraint);
            line.SceneObject.SetActive(wasActive);
        }
    }

    private void ResetFishingRods()
    {
        foreach (var line in fishingRods)
            line.SceneObject.Destroy();
        fishingRods.Clear();

        // The copies are made and tied while the template is active. ManageFishingRods later hides
        // those without a fish.
        fishingLine.SceneObject.SetActive(true);
        foreach (var _ in fisher.FishingRods)
            fishingRods.Add(Cloner.Instantiate(fishingLine, fishingLine.Transform.Parent));
        SetUpFishingRod();
        fishingLine.SceneObject.SetActive(false);
    }

    private void ManageFishingRods()
    {
        var rods = fisher.FishingRods;
        // The rods may have been rebuilt before the lines. With three rods and two lines, index 2
        // would run past the end of the lines.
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

            // The constraint moves the line's own transform with the rod's tip, so the fish's
            // world position has to be turned into local space again each frame.
            line.Points[1] = line.Transform.ToLocalPoint(fish.FishTransform.Position);
            hooked++;
        }

        FishingRodAnimator?.SetBool(isFishingParam, hooked > 0);
        // A second fish on another line does not restart the lean, and the return waits until the
        // last one is off.
        if (hooked > 0 && !isRotated)
            PunchToFishingPosition();
        else if (hooked == 0 && isRotated)
            ResetRotationToDefault();
    }

    private void PunchToFishingPosition()
    {
        isRotated = true;
        rotationSequence?.Kill();
        // The boat dips to -20, comes level and settles at -10, and only then starts to shake.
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
        // Swings past level to 20, back to -10 and then to 0. The shake is stopped only after the
        // last step.
        rotationSequence = Tweens
            .Sequence(this)
            .Append(Lean(20f, duration, Ease.QuadOut))
            .Append(Lean(-10f, duration, Ease.QuadInOut))
            .Append(Lean(0f, LastStepSeconds, Ease.QuadOut))
            .AppendCallback(StopShake);
    }

    /// <summary>
    /// The pitch is a target angle and not a step from the present one; the boat's local yaw and
    /// roll are brought to 0 as well.
    /// </summary>
    private Tween Lean(float pitch, float seconds, Ease ease) =>
        boatTransform.TweenLocalRotation(Quaternion.FromAngles(new Vector3(pitch, 0f, 0f)), seconds).WithEase(ease);

    private void StartShake()
    {
        vibrationTween?.Kill();
        // Repeats without end, so it lasts until StopShake or the next StartShake kills it.
        vibrationTween = boatTransform
            .PunchRotation(Shake, ShakeSeconds, ShakeVibrato, ShakeElasticity)
            .BackAndForth(Tween.Forever)
            .WithTarget(this);
    }

    private void StopShake()
    {
        // The shake has this component as its target, so it is killed through its own handle and
        // not left to the call on boatTransform.
        vibrationTween?.Kill();
        vibrationTween = null;
        Tweens.Kill(boatTransform);
    }

    private void OnFishCaptured(OnFishCapturedMessage message)
    {
        if (message.Success)
            FishingRodAnimator?.SetTrigger(fishingSuccessParam);
    }
}
