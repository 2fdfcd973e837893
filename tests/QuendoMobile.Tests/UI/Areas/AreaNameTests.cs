/*
 * Checks the label that names the player's region, using three areas set along the x axis and a
 * walker that the streaming service follows as the player. WalkTo moves the walker and lets time
 * pass, so that the service can notice the new area and the label can follow.
 */
using QuendoMobile.UI.Areas;
using Vornale.Engine.UI;
using Vornale.LevelSystem.Streaming;

namespace QuendoMobile.Tests.UI.Areas;

public sealed class AreaNameTests : FrameworkTest
{
    private readonly Transform walker;

    public AreaNameTests()
    {
        UseGameContent();
        StartServices(new SceneStreamingServiceSettings());
        foreach (var (area, x) in new[] { ("farmyard", 0), ("oak-wood", 10), ("mystic1", 20) })
        {
            Spawn(
                $$"""
                position: [{{x}}, 0, 0]
                components:
                  BoxCollider:
                  AreaDefinition: { areaId: world/{{area}}, raycastMask: all, groundColliders: [.] }
                """
            );
        }

        walker = new SceneObject("Walker").Transform;
        SceneStreamingService.Instance!.SetPlayerTransform(walker);
    }

    [Fact]
    public void The_label_names_the_region_keeps_it_outside_every_area_and_punches_afresh_from_its_own_size()
    {
        var label = Spawn(
            """
            scale: 2
            components:
              Label:
              CurrentAreaNameUI: { areaNameText: . }
            """
        );
        var name = label.GetComponent<Label>()!;
        var shown = label.GetComponent<CurrentAreaNameUI>()!;
        RunFrames();
        Assert.Equal("", name.Text);

        WalkTo(0);
        Assert.Equal("Clover Vale", name.Text);
        // The farmyard at 0 and the oak wood at 10 belong to one region, so the name stays. At 50
        // there is no area, and the last name is kept.
        WalkTo(10);
        Assert.Equal("Clover Vale", name.Text);
        WalkTo(50);
        Assert.Equal("Clover Vale", name.Text);
        WalkTo(20);
        Assert.Equal("Twilight Vale", name.Text);

        shown.OnAreaChanged();
        RunSeconds(0.1f);
        Assert.NotEqual(2f, label.Transform.LocalScale.X, 3);
        // A second change in mid-punch must first put the scale back to 2. Otherwise the new punch
        // would take the swollen or shrunken size as its resting size, and the label would drift
        // from its own.
        shown.OnAreaChanged();
        Assert.Equal(2f, label.Transform.LocalScale.X, 3);
        RunSeconds(0.1f);
        Assert.NotEqual(2f, label.Transform.LocalScale.X, 3);
        RunSeconds(0.4f);
        Assert.Equal(2f, label.Transform.LocalScale.X, 3);
    }

    private void WalkTo(float x)
    {
        walker.Position = new(x, 0, 0);
        RunSeconds(1.5f);
    }
}
