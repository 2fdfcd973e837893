using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Quads;

namespace QuendoMobile.Tests.Prototypes;

/// <summary>The herding prototype's parts, in scenes of their own. The bot plays the prototype itself.</summary>
public sealed class HerdingPrototypeTests : EngineTest
{
    public HerdingPrototypeTests() => UseGameContent();

    [Fact]
    public void Without_a_player_the_sheep_only_graze()
    {
        AddContent(
            "prototypes/lonely.scene.yaml",
            """
            name: Lonely
            ground: prototypes/meadow
            objects:
              - { name: Meadow, components: { TerrainNavigation: { terrain: prototypes/meadow } } }
              - { name: Pasture, components: { BoxCollider: { isTrigger: true, size: [30, 2, 30] } } }
              - { name: Manager, components: { PT_SheepManager: { sheepTemplate: prototypes/sheep, maxSheepInField: 7, pastureArea: /Pasture, pastureCollider: /Pasture } } }
            """
        );
        SceneLoader.Load("prototypes/lonely");
        RunSeconds(10f);

        var flock = PT_SheepManager.Instance!.GetAllSheep();
        Assert.Equal(3, flock.Count);
        Assert.All(flock, sheep => Assert.NotEqual(PT_SheepBehaviour.SheepState.Running, sheep.GetCurrentState()));
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 12)]
    public void The_pen_draws_its_volume_and_its_field_only_when_asked(bool showField, int lines)
    {
        var pen = Spawn(
            $"components: {{ PT_SheepPenTrigger: {{ showAttractionField: {(showField ? "true" : "false")} }} }}"
        );
        var holder = new SceneObject("Guides");

        ((IHasGuides)pen.RequireComponent<PT_SheepPenTrigger>()).DrawGuides(new Guides(holder.Transform));

        var drawn = holder.GetComponentsInChildren<LineRenderer>();
        Assert.Equal(lines, drawn.Count);
        var field = drawn.Where(line => line.Color == new Color(1f, 0.5f, 0f, 0.3f)).ToList();
        Assert.Equal(showField ? 3 : 0, field.Count);
        Assert.All(field, ring => Assert.Equal(15f, ring.Transform.ToWorldPoint(ring.Points[0]).Length(), 0.01f));
    }
}
