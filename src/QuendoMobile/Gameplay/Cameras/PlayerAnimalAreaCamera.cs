using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Cameras;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Cameras;

/// <summary>Switches to a pen's camera while the player is in its area.</summary>
public sealed class PlayerAnimalAreaCamera : Component
{
    /// <summary>Kept here because the service remembers only one switch, which a cutscene in the pen would use up.</summary>
    private VirtualCamera? cameraBeforePen;

    /// <summary>Does nothing until the rig has registered.</summary>
    public void ChangeCameraForAnimalType(AnimalType animalType)
    {
        if (CameraService.ProjectCameraReferences is not { } rig)
            return;

        Action change = animalType switch
        {
            AnimalType.Chicken => rig.ChangeCameraToChicken,
            AnimalType.Sheep => rig.ChangeCameraToSheep,
            AnimalType.Cow => rig.ChangeCameraToCow,
            _ => throw new ArgumentOutOfRangeException(
                nameof(animalType),
                animalType,
                "This species has no pen camera."
            ),
        };
        cameraBeforePen ??= CameraService.CurrentCamera;
        change();
    }

    protected override void WhenStarted()
    {
        this.Listen<OnPlayerEnteredAnimalAreaMessage>(message => ChangeCameraForAnimalType(message.AnimalType));
        this.Listen<OnPlayerExitedAnimalAreaMessage>(LeavePen);
        this.Listen<OnCameraServiceInitializedMessage>(CatchUpWithPlayer);
    }

    private void CatchUpWithPlayer()
    {
        cameraBeforePen = null;
        if (PlayerFinder.PlayerAnimalHandlingArea?.CurrentAnimalType is { } animalType)
            ChangeCameraForAnimalType(animalType);
    }

    private void LeavePen()
    {
        if (cameraBeforePen.IsAlive)
            CameraService.ChangeActiveCamera(cameraBeforePen);
        cameraBeforePen = null;
    }
}
