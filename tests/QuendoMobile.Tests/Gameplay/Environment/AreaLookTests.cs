/*
 * Walks a bare transform between three areas on the x axis and checks how the world lights and an
 * object's look follow the area it stands in. The constructor starts the streaming service, spawns
 * the areas and hands the walker to the service; WalkTo then moves it and gives the service time
 * to react. The cases differ most in open water, where no area is entered: the lights go back to
 * day, while the look keeps its last state.
 */
using QuendoMobile.Core.Utility;
using QuendoMobile.Gameplay;
using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.Gameplay.Environment;
using Vornale.Engine.Rendering;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.Gameplay.Environment;

public sealed class AreaLookTests : FrameworkTest
{
    /// <summary>
    /// These are x positions. The first three have an area centred on them; nothing is spawned near
    /// 50, so walking there means leaving every area.
    /// </summary>
    private const float Farmyard = 0f;
    private const float Twin = 10f;
    private const float Harbour = 20f;
    private const float OpenSea = 50f;

    private readonly Transform walker;

    public AreaLookTests()
    {
        UseGameContent();
        StartServices(new SceneStreamingServiceSettings());
        foreach (var (area, x) in new[] { ("farmyard", Farmyard), ("mystic1", Twin), ("harbour", Harbour) })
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
    public void The_world_is_lit_by_dusk_in_a_twin_and_by_day_anywhere_else_or_nowhere()
    {
        var lights = Spawn(
                """
                components:
                  ObjectSelector: { objectsOptionsToSelect: [Day, Dusk], useAnimation: false }
                  ChangeWorldLights: { mysticAreas: [world/mystic1, world/mystic2], lightSelector: . }
                children: [{ name: Day }, { name: Dusk }]
                """
            )
            .GetComponent<ObjectSelector>()!;
        // Subscribed before the first frames, so the list also holds the selection made at the
        // start, which is its leading 0.
        var selections = new List<int>();
        lights.OnNewObjectSelected += selections.Add;
        RunFrames();
        Assert.Equal(ChangeWorldLights.NORMAL_WORLD_LIGHTS_INDEX, lights.SelectedIndex);

        // After that first 0 the walk gives 1 for the twin, 0 for open sea, 1 for the twin again
        // and 0 for the harbour.
        foreach (var x in new[] { Twin, OpenSea, Twin, Harbour })
            WalkTo(x);

        Assert.Equal([0, 1, 0, 1, 0], selections);
        Assert.True(lights.Transform.Find("Day")!.SceneObject.IsActive);
        Assert.False(lights.Transform.Find("Dusk")!.SceneObject.IsActive);
    }

    [Fact]
    public void The_twin_look_stays_when_the_player_leaves_every_area_and_goes_when_he_enters_another()
    {
        var look = Spawn(
            """
            components:
              MeshRenderer:
              VisualSettingsByArea:
                areaIdList: world/mystic-areas
                skinnedMeshRenderers: .
                showWhenArea: [Motes]
                shaderFieldsWhenArea: [{ name: _Glow, value: 0.6 }, { name: _EnableFresnel, value: 1 }]
                shaderFieldsDefault: [{ name: _Glow, value: 0 }]
            children: [{ name: Motes }]
            """
        );
        var motes = look.Transform.Find("Motes")!.SceneObject;
        var renderer = look.GetComponent<MeshRenderer>()!;
        RunFrames();
        Assert.True(motes.IsActive);

        WalkTo(Twin);
        Assert.True(motes.IsActive);
        Assert.Equal(0.6f, renderer.OwnMaterial.GetFloat(ShaderProperty.Glow));
        Assert.Equal(1f, renderer.OwnMaterial.GetFloat(ShaderProperty.EnableFresnel));

        // Neither leaving the twin nor the end of a transition screen may reset the look, because
        // no new area has been entered.
        WalkTo(OpenSea);
        Messages.Publish<OnHideTransitionScreenAnimation>();
        Assert.True(motes.IsActive);
        Assert.Equal(0.6f, renderer.OwnMaterial.GetFloat(ShaderProperty.Glow));

        WalkTo(Farmyard);
        Assert.False(motes.IsActive);
        Assert.Equal(0f, renderer.OwnMaterial.GetFloat(ShaderProperty.Glow));
        // Fresnel stays at 1 because the default fields list only the glow; a field without a
        // default entry keeps the value it was last given.
        Assert.Equal(1f, renderer.OwnMaterial.GetFloat(ShaderProperty.EnableFresnel));
    }

    [Fact]
    public void A_look_can_swap_the_material_and_applying_it_twice_changes_nothing()
    {
        // Two materials made for this test, so that the swap can be checked by identity.
        AddContent(
            "looks/twins.material.yaml",
            """
            assets:
              plain: { }
              dusky: { floats: { _Glow: 0.2 } }
            """
        );
        var look = Spawn(
            """
            components:
              MeshRenderer:
              VisualSettingsByArea:
                areaIdList: world/mystic-areas
                skinnedMeshRenderers: .
                switchMaterial: true
                defaultMaterial: looks/plain
                materialWhenArea: looks/dusky
            """
        );
        var renderer = look.GetComponent<MeshRenderer>()!;
        var settings = look.GetComponent<VisualSettingsByArea>()!;

        WalkTo(Twin);
        // WalkTo has already applied the change; calling the handler by hand applies it a second
        // time. Single shows that the material is replaced and not appended, and Same that the
        // renderer holds the loaded asset itself.
        settings.OnAreaChanged();
        Assert.Same(AssetCatalog.Load<Material>("looks/dusky"), Assert.Single(renderer.Materials));

        WalkTo(Harbour);
        settings.OnAreaChanged();
        Assert.Same(AssetCatalog.Load<Material>("looks/plain"), Assert.Single(renderer.Materials));
    }

    /// <summary>
    /// The wait is part of the move: the area change is picked up as time runs, so asserting
    /// straight after setting the position would see the old area.
    /// </summary>
    private void WalkTo(float x)
    {
        walker.Position = new(x, 0, 0);
        RunSeconds(1.5f);
    }
}
