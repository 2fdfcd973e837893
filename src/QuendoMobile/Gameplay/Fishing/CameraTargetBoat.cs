/*
 * Chooses the follow camera and its target group by whether the player is aboard. The first choice
 * waits until saves, camera service and, if he is aboard, the boat are ready, and is tried again
 * as each reports in. After that boarding and landing messages switch directly.
 */
using QuendoMobile.Core.Cameras;
using Vornale.MessageSystem;
using Vornale.SaveSystem;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>Points the follow camera at the boat while the player is aboard, and back at the character ashore.</summary>
public sealed class CameraTargetBoat : Component
{
    [Authored]
    private int boatTargetWeight = 1;

    [Authored]
    private float boatTargetRadius = 1f;

    /// <summary>Unless set, the boat itself is followed.</summary>
    [Authored]
    private Transform? boatCameraTarget;

    /// <summary>
    /// Guards only the choice made from state; a restore clears it so that the choice is made
    /// again.
    /// </summary>
    private bool isInitialized;

    /// <summary>
    /// The boat is required only when the player is aboard, so a start ashore need not wait for it.
    /// </summary>
    private static bool AreDependenciesReady =>
        Saves.Instance is { IsInitialized: true }
        && CameraService.Instance is { IsInitialized: true }
        && CameraService.ProjectCameraReferences is not null
        && (!FishingService.IsPlayerOnBoat || FishingService.BoatTransform is not null);

    protected override void WhenStarted()
    {
        this.Listen<OnRequestTransitionToBoatMessage>(boarding => FollowBoat(boarding.Boat?.Transform));
        // Waits for the jumps to end, so the camera stays with the boat while the figures fly
        // ashore.
        this.Listen<OnLeaveBoatVisualTransitionCompleteMessage>(FollowCharacter);
        this.Listen<OnBoatStateRestored>(() =>
        {
            isInitialized = false;
            TryInitializeCamera();
        });
        this.Listen<OnBoatTransformSet>(TryInitializeCamera);
        this.Listen<OnSavesInitializedMessage>(TryInitializeCamera);
        this.Listen<OnCameraServiceInitializedMessage>(TryInitializeCamera);
        TryInitializeCamera();
    }

    private void TryInitializeCamera()
    {
        if (isInitialized || !AreDependenciesReady)
            return;

        if (FishingService.IsPlayerOnBoat)
            FollowBoat(FishingService.BoatTransform);
        else
            FollowCharacter();
        isInitialized = true;
    }

    private void FollowBoat(Transform? boat)
    {
        CameraService.SetActiveBoatCamera();
        CameraService.ClearTargetGroup();
        // The first boat given is kept as the target from then on, unless one was authored.
        boatCameraTarget ??= boat;
        if (boatCameraTarget.IsAlive)
            CameraService.AddTarget(new CameraGroupTarget(boatCameraTarget, boatTargetWeight, boatTargetRadius));
    }

    private static void FollowCharacter()
    {
        CameraService.SetActiveCharacterCamera();
        CameraService.ClearTargetGroup();
        CameraService.RestoreOriginalTargetGroup();
    }
}
