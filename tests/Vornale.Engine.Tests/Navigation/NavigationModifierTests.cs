/*
 * Checks that a NavigationModifier cuts drawn meshes out of the ground, using a child wall with
 * its own pose, and that the content checker refuses an area it does not support. Frames are run
 * after each change before the mesh is asked.
 */
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Navigation;
using Vornale.Engine.Rendering;

namespace Vornale.Engine.Tests.Navigation;

public sealed class NavigationModifierTests : NavigationTest
{
    [Fact]
    public void What_its_object_and_children_draw_is_taken_out_of_the_mesh_as_turned_and_scaled()
    {
        Meadow();
        var walls = Spawn<NavigationModifier>();
        var wall = Spawn<MeshRenderer>(renderer => renderer.Mesh = MeshShapes.Cube(), walls.Transform);
        // Four metres long on its own x, which the quarter turn lays along the world's z.
        (wall.Transform.Position, wall.Transform.Rotation, wall.Transform.LocalScale) = (
            At(5, 0),
            Quaternion.FromAngles(0, 90, 0),
            new Vector3(4f, 2f, 0.5f)
        );
        RunFrames();

        // The wall covers z from -2 to 2 and x from 4.75 to 5.25, and the mesh keeps some
        // distance, so x = 5.5 is blocked too. Without the turn x = 6.6 would be covered, as the
        // wall would reach to 7.
        Assert.False(IsOnMesh(At(5, 1.9f)));
        Assert.False(IsOnMesh(At(5.5f, 0)));
        Assert.True(IsOnMesh(At(5, 2.6f)));
        Assert.True(IsOnMesh(At(6.6f, 0)));

        // The modifier's own object draws nothing, so leaving out the children must give the
        // ground back.
        walls.AffectsChildren = false;
        RunFrames();
        Assert.True(IsOnMesh(At(5, 0)));
    }

    [Fact]
    public void The_content_check_refuses_an_area_it_cannot_lay()
    {
        AddContent("walls.template.yaml", "components:\n  NavigationModifier: { area: Walkable }");
        Assert.Contains("NotWalkable", string.Join('\n', ContentChecker.Run()));
    }
}
