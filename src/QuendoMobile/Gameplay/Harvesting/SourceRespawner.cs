/*
 * Counts seconds down frame by frame and then forces the neighbouring source to respawn. The
 * source's depletion event starts the count, or a caller resumes a saved one. IsRespawning and
 * RespawnTimeRemaining hold the whole state, and the routine merely works on them, so disabling
 * can stop the routine and enabling can go on from the same remainder.
 */
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Harvesting;

/// <summary>Brings the source beside it back some time after it is depleted. The time pauses while it is disabled.</summary>
public sealed class SourceRespawner : Component
{
    private HarvestableSource? harvestableSource;
    private Routine? respawnRoutine;

    [Authored]
    public float RespawnTime { get; private set; } = 30f;

    public bool IsRespawning { get; private set; }
    public float RespawnTimeRemaining { get; private set; }
    /// <summary>
    /// With 30 seconds set and 7.5 left this gives 0.75. It reads 1 when nothing is counting,
    /// because the remainder is then 0.
    /// </summary>
    public float RespawnProgress => RespawnTime > 0f ? 1f - RespawnTimeRemaining / RespawnTime : 1f;

    public void StartRespawn()
    {
        if (!IsRespawning)
            CountDownFrom(RespawnTime);
    }

    public void CancelRespawn()
    {
        if (IsRespawning)
            StopCounting();
        else
            this.LogWarning("No active respawn to cancel");
    }

    public void ForceRespawnNow()
    {
        if (IsRespawning)
            CompleteRespawn();
        else
            this.LogWarning("Source is not currently respawning");
    }

    public void RestoreRespawnState(float timeRemaining)
    {
        if (timeRemaining <= 0f)
            this.LogWarning("Cannot restore respawn state with time remaining <= 0");
        else if (harvestableSource is not { IsDepleted: true })
            this.LogWarning("Cannot restore respawn state: source is not depleted");
        else
            CountDownFrom(timeRemaining);
    }

    protected override void WhenCreated()
    {
        if (!TryGetComponent(out harvestableSource))
            this.LogError($"SourceRespawner on {Name} requires a HarvestableSource component!");
    }

    protected override void WhenEnabled()
    {
        harvestableSource?.OnDepleted += StartRespawn;
        if (IsRespawning)
            CountDownFrom(RespawnTimeRemaining);
    }

    protected override void WhenDisabled()
    {
        harvestableSource?.OnDepleted -= StartRespawn;
        respawnRoutine?.Stop();
    }

    private void CountDownFrom(float seconds)
    {
        (IsRespawning, RespawnTimeRemaining) = (true, seconds);
        // A routine that still runs picks up the new values by itself; a second one would take the
        // time off twice per frame.
        if (respawnRoutine is not { IsRunning: true } && IsActiveAndEnabled)
            respawnRoutine = StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        yield return Wait.NextFrame;
        while (IsRespawning)
        {
            RespawnTimeRemaining -= Time.Delta;
            if (RespawnTimeRemaining <= 0f)
                CompleteRespawn();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The routine is not stopped here. It sees the cleared flag on its next pass and ends.
    /// </summary>
    private void StopCounting() => (IsRespawning, RespawnTimeRemaining) = (false, 0f);

    private void CompleteRespawn()
    {
        // The state is cleared first, so that a depletion raised during ForceRespawn can start a
        // new count.
        StopCounting();
        harvestableSource?.ForceRespawn();
    }
}
