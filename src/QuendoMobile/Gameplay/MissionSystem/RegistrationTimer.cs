/*
 * Counts down from the last registration and reports once that it has run out. Restart arms it,
 * Advance is called each frame, and the scene load handlers hold it and refill it. Once expired it
 * stays silent until Reset.
 */
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>Decides that every mission has registered: for half a second none has, and no scene has been loading.</summary>
internal sealed class RegistrationTimer
{
    private const float REGISTRATION_TIMEOUT = 0.5f;

    private bool isActive;
    private bool isPaused;
    private bool hasExpired;
    private float timeRemaining;

    public void Restart()
    {
        if (!isActive)
            VorDebug.Log(
                FormattableString.Invariant($"[Missions] Registration timer started ({REGISTRATION_TIMEOUT}s).")
            );
        (isActive, timeRemaining) = (true, REGISTRATION_TIMEOUT);
    }

    public void Stop() => isActive = false;

    /// <summary>
    /// The remaining time can stay as it is, since Restart sets it before Advance counts again.
    /// </summary>
    public void Reset() => (isActive, isPaused, hasExpired) = (false, false, false);

    /// <returns>True once, in the frame in which it runs out.</returns>
    public bool Advance(float seconds)
    {
        if (!isActive || isPaused || hasExpired)
            return false;

        // With frames of 0.2 s, 0.5 falls to 0.3, 0.1 and then below zero, so the third call
        // returns true.
        timeRemaining -= seconds;
        hasExpired = timeRemaining <= 0f;
        isActive = !hasExpired;
        return hasExpired;
    }

    public void HandleSceneLoadStarted()
    {
        if (hasExpired)
            return;

        VorDebug.Log("[Missions] Scene load started. Pausing registration timer.");
        isPaused = true;
    }

    /// <summary>
    /// Refills the time but does not arm the timer; without a registration it still does not count.
    /// </summary>
    public void HandleSceneLoadCompleted()
    {
        if (hasExpired)
            return;

        VorDebug.Log("[Missions] Scene load completed. Resuming and resetting registration timer.");
        (isPaused, timeRemaining) = (false, REGISTRATION_TIMEOUT);
    }
}
