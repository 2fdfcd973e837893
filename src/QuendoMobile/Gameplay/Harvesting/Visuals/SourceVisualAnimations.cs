/*
 * Turns the events of a source and of its trigger zone into motion, colour and pooled effects.
 * Hits and misses punch the animation target and flash the mesh renderers; depletion and respawn
 * drive the motion object on its own root. Two flags link these paths: isDespawning keeps the
 * wobble and the reset away from a source that is shrinking or gone, and canShine remembers the
 * zone's last answer so that wobbling can resume after growing in. Handlers are attached on
 * enabling and detached on disabling.
 */
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Tweening;
using Vornale.Pools;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Harvesting.Visuals;

/// <summary>
/// Makes a source answer: it recoils, flashes and throws chips when hit, leaves and returns with a flourish, and
/// shines and wobbles for a player who could harvest it.
/// </summary>
public sealed class SourceVisualAnimations : Component
{
    [Authored]
    private HarvestableSource harvestableSource = null!;

    [Authored]
    private SourceVisualController? visualController;

    /// <summary>What a hit punches. It lies below the root of <see cref="motion"/>, so that the two never fight.</summary>
    [Authored]
    private Transform? animationTarget;

    [Authored]
    private Transform? vfxSpawnPoint;

    [Authored]
    private bool enablePunchAnimation = true;

    [Authored]
    private float punchScaleMultiplier = 0.025f;

    [Authored]
    private float punchDuration = 0.2f;

    [Authored]
    private int punchVibrato = 1;

    [Authored]
    private float punchElasticity = 1f;

    [Authored]
    private float punchScaleMultiplierMiss = 0.1f;

    [Authored]
    private bool enableHitVfx = true;

    [Authored]
    private ObjectTemplate? hitVfxTemplate;

    [Authored]
    private float hitVfxLifetime = 2f;

    /// <summary>The zone in which it shines and wobbles.</summary>
    [Authored]
    private TriggerEventSender? triggerEventSender;

    [Authored]
    private bool enableDespawnVfx = true;

    [Authored]
    private ObjectTemplate? despawnVfxTemplate;

    [Authored]
    private float despawnVfxLifetime = 3f;

    [Authored]
    private bool enableMaterialHitEffect = true;

    [Authored]
    private float materialChangeDuration = 0.5f;

    [Authored]
    private Color colorHit = Color.White;

    [Authored]
    private Color colorMiss = new(1f, 0f, 0f, 1f);

    [Authored]
    private SourceMotion motion = new();

    /// <summary>
    /// The renderers that a flash colours. The list is a snapshot, so it must be refreshed when the
    /// look is replaced.
    /// </summary>
    private List<MeshRenderer> meshRenderers = [];
    private Vector3 originalScale;
    private ShineController? shineController;
    private Tween? currentPunchTween;
    private bool canShine;
    private bool isDespawning;

    public void PlayHitEffects(bool isMiss)
    {
        if (enablePunchAnimation)
            Punch(isMiss ? punchScaleMultiplierMiss : punchScaleMultiplier);
        // A miss punches and flashes but throws no chips.
        if (enableHitVfx && !isMiss)
            SpawnEffect(hitVfxTemplate, hitVfxLifetime);
        if (!enableMaterialHitEffect || !IsActiveAndEnabled)
            return;

        // Ends the flash before this one, whose closing step would otherwise switch the new colour
        // off too early. Flash is the only routine started here; another one added to this
        // component would be stopped by each hit as well.
        StopAllRoutines();
        StartRoutine(Flash(isMiss ? colorMiss : colorHit));
    }

    public void PlayDespawnEffects()
    {
        // A source that is merely loaded as a stump has nothing to throw.
        if (enableDespawnVfx && !harvestableSource.IsDepletionRestored)
            SpawnEffect(despawnVfxTemplate, despawnVfxLifetime);
        PlayDespawnAnimation();
    }

    public void PlayDespawnAnimation()
    {
        // Set before the motion starts, so that a visitor entering or leaving the zone cannot
        // reset the root while it shrinks.
        isDespawning = true;
        motion.ShrinkAway();
    }

    public void PlaySpawnAnimation() =>
        motion
            .GrowIn()
            ?.OnCompleted(() =>
            {
                // The flag is read when the growing ends, so a player who has left meanwhile
                // starts no wobble. Wobbling any sooner would reset the root and cut the growing
                // short.
                if (canShine)
                    PlayShakeAnimation();
            });

    public void PlayShakeAnimation()
    {
        if (!isDespawning)
            motion.KeepWobbling();
    }

    public void StopShakeAnimation()
    {
        if (!isDespawning)
            motion.Rest();
    }

    /// <summary>
    /// The visitor is not consulted: the answer comes from the player's inventory at the moment of
    /// the call. A source without an item never invites, and one whose item lists no valid tools
    /// always does.
    /// </summary>
    public void ActiveShine(Collider? visitor) =>
        SetShine(
            harvestableSource.Source is { } item
                && (item.ValidTools.Count == 0 || HarvestValidator.HasValidTool(item, PlayerFinder.PlayerInventory))
        );

    public void DeactivateShine() => SetShine(false);

    public void RefreshMeshRenderers()
    {
        // A single look is searched by itself. With several states, or no controller, everything
        // under the animation target is taken, hidden objects included, so that a state shown
        // later carries the same colour.
        var looks = visualController is { IsMultiStateMode: false }
            ? visualController.SpawnedVisual
            : animationTarget?.SceneObject;
        meshRenderers = looks.IsAlive ? looks.GetComponentsInChildren<MeshRenderer>(includeInactive: true) : [];
    }

    public void TestHitEffects() => PlayHitEffects(isMiss: false);

    public void TestMissHitEffects() => PlayHitEffects(isMiss: true);

    public void TestDespawnEffects() => PlayDespawnEffects();

    protected override void WhenCreated()
    {
        // Taken before any punch can change it, since every punch is measured from this scale and
        // ends by restoring it.
        originalScale = animationTarget?.LocalScale ?? Vector3.Zero;
        vfxSpawnPoint ??= animationTarget;
        shineController = GetComponentInChildren<ShineController>();
        // This needs the shine controller found just above, and it also puts the motion root into
        // its neutral pose.
        DeactivateShine();
    }

    protected override void WhenEnabled()
    {
        harvestableSource.OnHealthChanged += OnHit;
        harvestableSource.OnHitMissed += OnMiss;
        harvestableSource.OnDepleted += PlayDespawnEffects;
        harvestableSource.OnRespawned += OnRespawned;
        triggerEventSender?.OnEnter += ActiveShine;
        triggerEventSender?.OnExit += OnZoneLeft;
        triggerEventSender?.Enabled = true;
        RefreshMeshRenderers();
    }

    protected override void WhenDisabled()
    {
        harvestableSource.OnHealthChanged -= OnHit;
        harvestableSource.OnHitMissed -= OnMiss;
        harvestableSource.OnDepleted -= PlayDespawnEffects;
        harvestableSource.OnRespawned -= OnRespawned;
        triggerEventSender?.OnEnter -= ActiveShine;
        triggerEventSender?.OnExit -= OnZoneLeft;
        triggerEventSender?.Enabled = false;
        EndPunch();
        // A flash that is cut off by disabling would not reach its own last step, so its strength
        // is set to 0 here.
        ShowFlash(colorHit, strength: 0f);
        motion.Rest();
    }

    private void OnHit(long damage) => PlayHitEffects(isMiss: false);

    private void OnMiss() => PlayHitEffects(isMiss: true);

    private void OnZoneLeft(Collider visitor) => DeactivateShine();

    private void OnRespawned()
    {
        // Cleared before the growing starts, or the wobble that follows it would be refused.
        isDespawning = false;
        PlaySpawnAnimation();
        EndPunch();
        RefreshMeshRenderers();
    }

    private void SetShine(bool isInviting)
    {
        // The answer is stored even while the object is inactive in the hierarchy; only the motion
        // is left out then.
        canShine = isInviting;
        if (SceneObject.IsActiveInHierarchy && canShine)
            PlayShakeAnimation();
        else if (SceneObject.IsActiveInHierarchy)
            StopShakeAnimation();
        shineController?.SetShine(canShine);
    }

    private void Punch(float share)
    {
        // Restoring the scale first keeps quick hits from adding up. At an original scale of 2, a
        // hit punches by 0.05 and a miss by 0.2 with the default shares.
        EndPunch();
        currentPunchTween = animationTarget?.PunchScale(
            originalScale * share,
            punchDuration,
            punchVibrato,
            punchElasticity
        );
    }

    // A punch springs back to wherever it began, so one that is cut short must not leave the scale half-way.
    private void EndPunch()
    {
        currentPunchTween?.Kill();
        animationTarget?.LocalScale = originalScale;
    }

    private void SpawnEffect(ObjectTemplate? template, float lifetime)
    {
        if (template is null || vfxSpawnPoint is null)
            return;

        var effect = template.PoolInstantiate(vfxSpawnPoint.Position, vfxSpawnPoint.Rotation);
        Tweens.After(lifetime, effect.PoolDestroy).WithTarget(effect);
    }

    private IEnumerator<Wait> Flash(Color color)
    {
        // A look loaded from the item can arrive after the last refresh, so an empty list is
        // filled again here.
        if (meshRenderers.Count == 0)
            RefreshMeshRenderers();
        ShowFlash(color, strength: 1f);
        yield return Wait.Seconds(materialChangeDuration);
        ShowFlash(color, strength: 0f);
    }

    private void ShowFlash(Color color, float strength)
    {
        foreach (var renderer in meshRenderers)
        {
            renderer.Overrides.SetFloat(ShaderProperty.UseAdditiveColor, strength);
            renderer.Overrides.SetColor(ShaderProperty.AdditiveColor, color);
        }
    }
}
