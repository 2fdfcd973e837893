using QuendoMobile.Gameplay.Puddle;
using Vornale.Characters;
using Vornale.Engine.Animation;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// Shows the boat underway while it moves, and the things that come aboard with the cleaner's work until the player
/// lands.
/// </summary>
public sealed class BoatVisual : Component
{
    private const float LeastMovingSpeed = 0.01f;

    /// <summary>Found on the boat when left out.</summary>
    [Authored]
    private BoatController? boatController;

    [Authored]
    private Animator? boatAnimator;

    [Authored]
    private HashedName boatMovingParam;

    /// <summary>Shown once the cleaner starts on a puddle, and put away when the player lands.</summary>
    [Authored]
    private List<SceneObject?> onBoatObjs = [];

    private NavMeshAgentController? agentController;

    protected override void WhenCreated()
    {
        boatController ??= GetComponent<BoatController>();
        agentController = boatController?.GetComponent<NavMeshAgentController>();
    }

    protected override void WhenStarted()
    {
        this.Listen<OnRequestTransitionToCharacterMessage>(() => ShowOnBoatObjects(false));
        this.Listen<OnPuddleSuckingStartedMessage>(() => ShowOnBoatObjects(true));
    }

    protected override void EachFrame()
    {
        if (boatAnimator is { SceneObject.IsActiveInHierarchy: true } animator && agentController is { } controller)
            animator.SetBool(boatMovingParam, controller.CurrentRelativeSpeed > LeastMovingSpeed);
    }

    private void ShowOnBoatObjects(bool isShown)
    {
        foreach (var shown in onBoatObjs)
            shown?.SetActive(isShown);
    }
}
