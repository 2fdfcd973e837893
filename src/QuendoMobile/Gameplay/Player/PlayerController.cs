/*
 * Holds two authored sets of agent settings, one for walking and one for riding, and writes the
 * matching set to the agent at creation and at each mount or dismount message. Separately,
 * EnableController and DisableController switch the agent's controller on and off. Enabling also
 * restarts the short delay that CanEnterBoat checks.
 */
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Followers;
using Vornale.Characters;
using Vornale.Engine.Navigation;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Player;

/// <summary>Tunes the player's agent for walking or riding, and takes the player out of play and back.</summary>
public sealed class PlayerController : Component
{
    private const float SecondsBeforeBoarding = 1f;

    [Authored]
    private float speed = 4.8f;

    [Authored]
    private float angularSpeed = 600f;

    [Authored]
    private float acceleration = 60f;

    [Authored]
    private float stoppingDistance;

    [Authored]
    private bool forceRotation = true;

    [Authored]
    private float speedHorse = 7f;

    [Authored]
    private float angularSpeedHorse = 300f;

    [Authored]
    private float accelerationHorse = 50f;

    [Authored]
    private float stoppingDistanceHorse;

    [Authored]
    private bool forceRotationHorse;

    /// <summary>The yaw at which the player faces the camera.</summary>
    [Authored]
    private float cameraAngle;

    [Authored]
    private float durationRotation = 1f;

    private NavMeshAgentController? agentController;
    /// <summary>
    /// Restarted by EnableController and by being enabled ashore. With a delay of 1 second, a
    /// player enabled at 12.0 cannot board at 12.9 but can at 13.0.
    /// </summary>
    private float enabledTime;

    /// <summary>How the player gets about on land.</summary>
    public enum MovementState
    {
        OnFoot,
        OnHorse,
    }

    public NavigationAgent? Agent => agentController?.Agent;

    public MovementState CurrentMovementState { get; private set; }

    /// <summary>False for a moment after landing, so that the player does not hop straight back aboard.</summary>
    public bool CanEnterBoat => Time.Now - enabledTime >= SecondsBeforeBoarding;

    public void UpdateAgentSettings(
        float speed,
        float angularSpeed,
        float acceleration,
        float stoppingDistance,
        bool forceRotation
    )
    {
        // Without an agent nothing is written, not even ForceRotation. The parameters hide the
        // fields of the same names, and the values passed last only until the next movement state
        // change writes an authored set over them.
        if (agentController?.Agent is not { } agent)
            return;

        agentController.ForceRotation = forceRotation;
        agent.Speed = speed;
        agent.AngularSpeed = angularSpeed;
        agent.Acceleration = acceleration;
        agent.StoppingDistance = stoppingDistance;
    }

    /// <summary>Gives the player control, whatever movement locks are held.</summary>
    public void EnableController()
    {
        agentController?.Enabled = true;
        // Goes straight to the agent's controller and leaves the lock tracker untouched, so a
        // caller that must respect held locks has to call BlockPlayerMovement.EnforceLocks
        // afterwards.
        agentController?.BlockMovement(false);
        enabledTime = Time.Now;
    }

    public void DisableController()
    {
        // Reverses the order of EnableController: movement is blocked while the controller is
        // still enabled.
        agentController?.BlockMovement(true);
        agentController?.Enabled = false;
    }

    public void LookToCamera() => Transform.TweenRotation(Quaternion.FromAngles(0f, cameraAngle, 0f), durationRotation);

    protected override void WhenCreated()
    {
        agentController = GetComponent<NavMeshAgentController>();
        ApplyMovementState();
    }

    protected override void WhenEnabled()
    {
        // The boat shows a figure of its own.
        var isAshore = !FishingService.IsPlayerOnBoat;
        // Aboard, the object goes inactive again at once and enabledTime keeps its old value.
        SceneObject.SetActive(isAshore);
        if (isAshore)
            enabledTime = Time.Now;
    }

    protected override void WhenStarted()
    {
        this.Listen<OnPlayerMountedHorseMessage>(() => ChangeMovementState(MovementState.OnHorse));
        this.Listen<OnPlayerDismountedHorseMessage>(() => ChangeMovementState(MovementState.OnFoot));
    }

    private void ChangeMovementState(MovementState next)
    {
        // Read before it is overwritten, for the message. The settings are applied before
        // publishing, so listeners already find the agent tuned for the new state.
        var previous = CurrentMovementState;
        CurrentMovementState = next;
        ApplyMovementState();
        Messages.Publish<OnPlayerMovementStateChangedMessage>(message =>
            (message.PreviousState, message.NextState) = (previous, next)
        );
    }

    private void ApplyMovementState()
    {
        // Every state other than OnFoot gets the riding set, so a new MovementState needs a branch
        // of its own here.
        if (CurrentMovementState == MovementState.OnFoot)
            UpdateAgentSettings(speed, angularSpeed, acceleration, stoppingDistance, forceRotation);
        else
            UpdateAgentSettings(
                speedHorse,
                angularSpeedHorse,
                accelerationHorse,
                stoppingDistanceHorse,
                forceRotationHorse
            );
    }
}
