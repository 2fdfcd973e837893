/*
 * Walks the game's player through two overlapping pens and checks the current animal, the circle
 * radii, the announced exit and the live camera. The constructor adds the pens as trigger boxes to
 * the world that the base class has loaded. The tests then move the player with GoEast and read
 * the outcome from PlayerFinder, CameraService and recorded messages.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Player;

namespace QuendoMobile.Tests.Gameplay.Player;

public sealed class PenAreaTests : PlayerTest
{
    /// <summary>
    /// Each box reaches 4 m either side of its centre, so the sheep pen spans x = 4 to 12 and the
    /// cow pen 8 to 16. Moving or resizing a box means choosing these three distances again.
    /// </summary>
    private const float InSheepPen = 6f;
    private const float InBothPens = 10f;
    private const float InCowPen = 14f;

    public PenAreaTests() =>
        Spawn(
            """
            position: [0, 0.8, -13]
            components:
              AnimalAreaBounds:
                animalAreas:
                  - { animalType: Sheep, areaBoundsCollider: Sheep }
                  - { animalType: Cow, areaBoundsCollider: Cows }
            children:
              - { name: Sheep, position: [8, 0, 0], components: { BoxCollider: { size: 8, isTrigger: true } } }
              - { name: Cows, position: [12, 0, 0], components: { BoxCollider: { size: 8, isTrigger: true } } }
            """
        );

    private static PlayerAnimalHandlingArea Handling => PlayerFinder.PlayerAnimalHandlingArea!;

    private static string LiveCamera => CameraService.ProjectCameraReferences!.CameraBlender!.Live!.Name;

    [Fact]
    public void Leaving_any_pen_hides_every_circle_and_reports_the_last_one_entered()
    {
        var exits = Record<OnPlayerExitedAnimalAreaMessage, AnimalType>(message => message.AnimalType);
        var fullRadius = Handling.GetAreaRadius(AnimalType.Sheep);

        GoEast(InBothPens);
        Assert.Equal(AnimalType.Sheep, Handling.CurrentAnimalType);

        // Passing x = 12 leaves the sheep pen while the player still stands among the cows, yet
        // the exit names Cow, the pen entered last.
        GoEast(InCowPen);
        Assert.Null(Handling.CurrentAnimalType);
        Assert.Equal([AnimalType.Cow], exits);
        Assert.Equal((0f, 0f), (Handling.GetAreaRadius(AnimalType.Sheep), Handling.GetAreaRadius(AnimalType.Cow)));

        GoEast(InBothPens);
        Assert.True(fullRadius > 0f);
        Assert.Equal(fullRadius, Handling.GetAreaRadius(AnimalType.Sheep));
    }

    [Fact]
    public void Leaving_a_pen_returns_to_the_camera_from_before_it_even_after_a_cutscene()
    {
        Spawn("{ name: Cutscene, components: { VirtualCamera: } }");
        GoEast(InSheepPen);
        Assert.Equal("Sheep Camera", LiveCamera);

        CameraService.ProjectCameraReferences!.ChangeToCamera("Cutscene");
        RunFrames();
        Assert.Equal("Cutscene", LiveCamera);
        CameraService.ChangeBackToLastActiveCamera();

        // The way back must lead to the camera from before the pen, not to the cutscene's, which
        // was the latest change.
        GoEast(0f);
        Assert.Equal(("Follow Camera", 100), (LiveCamera, CameraService.CurrentCamera!.Priority));
    }

    /// <summary>
    /// Counts from Start, not from where the player stands, so GoEast(0f) walks back out of the
    /// pens.
    /// </summary>
    private void GoEast(float metres)
    {
        WalkTo(Marker(Start + Vector3.Right * metres));
        RunSeconds(3f);
    }
}
