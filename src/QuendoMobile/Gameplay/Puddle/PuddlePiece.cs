/*
 * Runs a piece through floating, despawning, hidden and growing back. Despawn marks it destroyed
 * at once, then lets DriftAndShrink play or hides it immediately. Respawn waits, calls ShowAgain
 * to undo the despawn, and grows the piece to the scale recorded in WhenCreated. The two
 * directions keep separate tweens, and ShowAgain stops the drift before growth begins. Position,
 * scale and rotation must therefore be recorded before the first despawn.
 */
using QuendoMobile.Gameplay.Fishing;
using Vornale.Engine.Navigation;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Puddle;

/// <summary>One floating piece of a puddle. Cleaned, it drifts away from the boat as it shrinks; it can grow back.</summary>
public sealed class PuddlePiece : Component
{
    private const float BowDistance = 2f;
    private const float FirstObstacleToggle = 0.1f;
    private const float SecondObstacleToggle = 0.2f;

    [Authored]
    private Ease easeType = Ease.QuadIn;

    [Authored]
    private float spawnDuration = 1f;

    [Authored]
    private float despawnDuration = 1f;

    [Authored]
    private bool rotateToPlayer;

    [Authored]
    private float rotationDuration = 1f;

    /// <summary>How far it is pushed from the boat while it shrinks.</summary>
    [Authored]
    private float repelDistance = 3f;

    /// <summary>Grows back by itself, <see cref="respawnTime"/> after it was cleaned.</summary>
    [Authored]
    private bool canRespawn;

    [Authored]
    private float respawnTime;

    /// <summary>Carves the piece out of the water while it floats.</summary>
    [Authored]
    private NavigationObstacle? navMeshObstacle;

    private bool isDespawning;
    private bool isRepelMode;
    private Tween? respawnTween;
    private readonly List<Tween> despawnTweens = [];
    private Vector3 initialPosition;
    private Vector3 initialScale;
    private Quaternion initialRotation;

    public event Action? OnDespawned;

    public event Action? OnSpawn;

    public bool IsDestroyed { get; private set; }

    public bool IsActive => !IsDestroyed;

    public DateTime? RespawnInitialTime { get; private set; }

    /// <summary>
    /// Looked up anew at each use, because the boat can vanish in the middle of a drift.
    /// </summary>
    private static Transform? Boat => FishingService.BoatTransform is { IsAlive: true } boat ? boat : null;

    public void SetRepelMode(bool repel) => isRepelMode = repel;

    public void TriggerDespawn() => Despawn(useDelay: true);

    public void Despawn(bool useDelay)
    {
        // The flag stays set after the shrinking ends, until ResetState clears it, so a piece that
        // is already hidden cannot be despawned twice.
        if (isDespawning)
            return;

        isDespawning = true;
        navMeshObstacle?.Enabled = false;
        if (useDelay)
            DriftAndShrink();
        else
        {
            Transform.LocalScale = Vector3.Zero;
            SceneObject.SetActive(false);
        }

        // Set before the event and the message, so their handlers already see the piece as gone
        // although it may still be shrinking.
        IsDestroyed = true;
        if (canRespawn)
        {
            // The moment of cleaning, not of the return. The wait runs from here too: with a
            // respawnTime of 10 and both durations at 1, the piece is hidden from second 1,
            // reappears at 10 and is full-sized at 11.
            RespawnInitialTime = DateTime.UtcNow;
            Respawn(respawnTime);
        }
        OnDespawned?.Invoke();
        Messages.Publish<OnPuddlePieceDespawnMessage, PuddlePiece>(
            this,
            static (message, piece) => message.Piece = piece
        );
    }

    public void TriggerRespawn() => ForceRespawn();

    public void ForceRespawn()
    {
        respawnTween?.Kill();
        Respawn(0f);
    }

    public void Respawn(float time)
    {
        // A piece has one respawn under way at most. A second sequence would reset its place and
        // announce it again.
        respawnTween?.Kill();
        // Growth starts from the scale the piece has at that moment: zero after a finished
        // despawn, more if it is called back early.
        respawnTween = Tweens
            .Sequence(this)
            .AppendInterval(time)
            .AppendCallback(ShowAgain)
            .Append(Transform.TweenScale(initialScale, spawnDuration).WithEase(easeType))
            .AppendCallback(() =>
            {
                respawnTween = null;
                OnSpawn?.Invoke();
                Messages.Publish<OnPuddlePieceSpawnMessage, PuddlePiece>(
                    this,
                    static (message, piece) => message.Piece = piece
                );
            });
    }

    /// <summary>
    /// Puts back the place and the turn but not the scale, which the tween in Respawn restores.
    /// Without clearing the flag, the next Despawn would return at once.
    /// </summary>
    public void ResetState()
    {
        isDespawning = false;
        (Transform.LocalPosition, Transform.LocalRotation) = (initialPosition, initialRotation);
        if (navMeshObstacle is { } obstacle)
            StartRoutine(CarveAgain(obstacle));
    }

    protected override void WhenCreated() =>
        (initialPosition, initialScale, initialRotation) = (
            Transform.LocalPosition,
            Transform.LocalScale,
            Transform.LocalRotation
        );

    protected override void WhenDestroyed()
    {
        respawnTween?.Kill();
        StopDrifting();
    }

    private void ShowAgain()
    {
        // A piece that is called back while it still shrinks must not go on shrinking.
        StopDrifting();
        SceneObject.SetActive(true);
        (IsDestroyed, RespawnInitialTime) = (false, null);
        ResetState();
    }

    /// <summary>
    /// Drifting and turning need a boat, but shrinking does not. The shrink tween also hides the
    /// object at its end, so a piece disappears without a boat too.
    /// </summary>
    private void DriftAndShrink()
    {
        StopDrifting();
        if (Boat is not null)
        {
            var (start, startRotation) = (Transform.Position, Transform.Rotation);
            despawnTweens.Add(
                Tweens
                    .Value(
                        0f,
                        despawnDuration,
                        despawnDuration,
                        t => Transform.Position = Maths.Lerp(start, Goal(start), Share(t, despawnDuration))
                    )
                    .WithEase(easeType)
                    .WithTarget(this)
            );
            if (rotateToPlayer)
                despawnTweens.Add(
                    Tweens
                        .Value(
                            0f,
                            rotationDuration,
                            rotationDuration,
                            t => TurnAway(start, startRotation, Share(t, rotationDuration))
                        )
                        .WithEase(easeType)
                        .WithTarget(this)
                );
        }
        despawnTweens.Add(
            Transform
                .TweenScale(0f, despawnDuration)
                .WithEase(easeType)
                .WithTarget(this)
                .OnCompleted(() => SceneObject.SetActive(false))
        );
    }

    private void StopDrifting()
    {
        foreach (var tween in despawnTweens)
            tween.Kill();
        despawnTweens.Clear();
    }

    /// <summary>
    /// Repelled, a piece at 4 along an axis from a boat at 0 heads for 4 + 3 = 7, with a
    /// repelDistance of 3. Otherwise it is drawn to a point 2 ahead of the boat. A piece exactly at
    /// the boat's position has no direction to flee in, so it stays.
    /// </summary>
    private Vector3 Goal(Vector3 start)
    {
        if (Boat is not { } boat)
            return start;
        if (!isRepelMode)
            return boat.Position + boat.Forward * BowDistance;

        var away = start - boat.Position;
        return away == Vector3.Zero ? start : start + Vector3.Normalize(away) * repelDistance;
    }

    private void TurnAway(Vector3 start, Quaternion startRotation, float share)
    {
        if (Boat is not { } boat)
            return;

        var facing = isRepelMode
            ? start - boat.Position
            : boat.Position + boat.Forward * BowDistance - Transform.Position;
        // Each step blends from the starting rotation, so the shares do not add up. A zero
        // direction gives nothing to look along, and the rotation is left as it is.
        if (facing != Vector3.Zero)
            Transform.Rotation = Quaternion.Slerp(
                startRotation,
                Quaternion.LookAlong(Vector3.Normalize(facing)),
                share
            );
    }

    /// <summary>
    /// Turns elapsed time into a share: 0.5 of 2 gives 0.25. A duration of zero gives 1, the end
    /// state, instead of dividing by zero.
    /// </summary>
    private static float Share(float value, float whole) => whole > 0f ? Maths.Clamp01(value / whole) : 1f;

    private IEnumerator<Wait> CarveAgain(NavigationObstacle obstacle)
    {
        obstacle.Enabled = true;
        yield return Wait.Seconds(FirstObstacleToggle);
        obstacle.Enabled = false;
        // Both constants count from the start of the routine, so this waits 0.2 - 0.1 = 0.1
        // seconds. The obstacle is on at 0, off at 0.1 and on again at 0.2.
        yield return Wait.Seconds(SecondObstacleToggle - FirstObstacleToggle);
        obstacle.Enabled = true;
    }
}
