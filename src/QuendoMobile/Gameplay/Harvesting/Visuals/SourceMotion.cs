/*
 * Builds the tweens that move, turn and scale one root transform. GrowIn and KeepWobbling first
 * put the root back to its neutral pose, while ShrinkAway starts from whatever pose it finds and
 * ends small and raised. The running tween is kept in one field, through which the next motion or
 * Rest kills it. Without a root nothing moves.
 */
using Vornale.Engine.Tweening;

namespace QuendoMobile.Gameplay.Harvesting.Visuals;

/// <summary>How a source grows in, shrinks away and wobbles. All three move one root, so each ends the one before.</summary>
public sealed class SourceMotion
{
    private const float SpawnOvershootTimeRatio = 0.6f;
    private const float DespawnOvershootTimeRatio = 0.4f;
    private const float DespawnSettleHeightRatio = 0.667f;
    private const int TiltVibrato = 2;
    private const float TiltElasticity = 0.5f;

    [Authored]
    private Transform? animationRoot;

    [Authored]
    private bool enableSpawnAnimation = true;

    [Authored]
    private float spawnDuration = 0.33f;

    [Authored]
    private float spawnOvershootScale = 1.2f;

    [Authored]
    private Vector3 spawnTiltAngles = new(-4f, 0f, 10f);

    [Authored]
    private bool enableDespawnAnimation = true;

    [Authored]
    private float despawnDuration = 0.25f;

    [Authored]
    private float despawnOvershootScale = 1.2f;

    [Authored]
    private float despawnRiseHeight = 0.3f;

    [Authored]
    private Vector3 despawnTiltAngles = new(15.56f, 0f, -15f);

    [Authored]
    private bool enableShakeAnimation = true;

    [Authored]
    private float shakeCycleDuration = 3.5f;

    [Authored]
    private float shakeWobbleDuration = 0.33f;

    [Authored]
    private float shakeOvershootScale = 1.05f;

    [Authored]
    private Vector3 shakeTiltAngles = new(-3f, 0f, 6f);

    private Tween? transformTween;

    public void Rest()
    {
        // The tween is killed before the pose is reset, or it would go on writing over the neutral
        // values.
        transformTween?.Kill();
        animationRoot?.LocalPosition = Vector3.Zero;
        animationRoot?.LocalRotation = Quaternion.Identity;
        animationRoot?.LocalScale = Vector3.One;
    }

    /// <returns>The animation, if it has one.</returns>
    public Tween? GrowIn()
    {
        Rest();
        if (!enableSpawnAnimation || animationRoot is not { } root)
            return null;

        // With the defaults the root swells to 1.2 in 0.198 s and settles to 1 in the other 0.132
        // s, while the tilt spans all 0.33 s.
        var swell = spawnDuration * SpawnOvershootTimeRatio;
        root.LocalScale = Vector3.Zero;
        return transformTween = Tweens
            .Sequence(root)
            .Append(root.TweenScale(spawnOvershootScale, swell).WithEase(Ease.SineOut))
            .Append(root.TweenScale(1f, spawnDuration - swell).WithEase(Ease.SineInOut))
            .Insert(0f, Tilt(root, spawnTiltAngles, spawnDuration));
    }

    public void ShrinkAway()
    {
        transformTween?.Kill();
        if (!enableDespawnAnimation || animationRoot is not { } root)
            return;

        // With the defaults the root swells and rises to 0.3 in 0.1 s, then shrinks to nothing in
        // 0.15 s while sinking to about 0.2. It stays like that until Rest or GrowIn resets it.
        var swell = despawnDuration * DespawnOvershootTimeRatio;
        var shrink = despawnDuration - swell;
        transformTween = Tweens
            .Sequence(root)
            .Append(root.TweenScale(despawnOvershootScale, swell).WithEase(Ease.SineOut))
            .Join(root.TweenLocalY(despawnRiseHeight, swell).WithEase(Ease.SineOut))
            .Append(root.TweenScale(0f, shrink).WithEase(Ease.SineIn))
            .Join(root.TweenLocalY(despawnRiseHeight * DespawnSettleHeightRatio, shrink))
            .Insert(0f, Tilt(root, despawnTiltAngles, despawnDuration));
    }

    /// <summary>Once in each cycle, at a moment of its own, so that neighbours do not wobble as one.</summary>
    public void KeepWobbling()
    {
        if (!enableShakeAnimation || animationRoot is not { } root)
            return;

        Rest();
        // The still part of a cycle, 3.17 s by default. If the wobble is longer than the cycle
        // this is 0, and the wobble alone sets the length of the loop.
        var free = Math.Max(shakeCycleDuration - shakeWobbleDuration, 0f);
        // Drawn once per call, so each loop repeats the same moment. A wait of 1 s puts the wobble
        // at 1 to 1.33 s, the return to scale 1 at 1.165 s, and leaves 2.17 s of rest to fill the
        // 3.5 s.
        var wait = Rng.Range(0f, free);
        var half = shakeWobbleDuration / 2f;
        transformTween = Tweens
            .Sequence(root)
            .AppendInterval(wait)
            .Append(Tilt(root, shakeTiltAngles, shakeWobbleDuration))
            .Join(root.TweenScale(shakeOvershootScale, half))
            .Insert(wait + half, root.TweenScale(1f, half).WithEase(Ease.QuadIn))
            .AppendInterval(free - wait)
            .Looping(Tween.Forever);
    }

    private static Tween Tilt(Transform root, Vector3 angles, float seconds) =>
        root.PunchRotation(angles, seconds, TiltVibrato, TiltElasticity);
}
