using Vornale.Engine.Navigation.Queries;

namespace Vornale.Engine.Navigation;

/// <summary>Answers where one can stand and how to get there, for the ground, decks and obstacles enabled now.</summary>
public static class NavigationMesh
{
    /// <summary>The nearest point of the given areas that lies within a ball around a position.</summary>
    public static bool TryFindNearest(
        Vector3 position,
        float radius,
        out Vector3 nearest,
        AreaMask areas = AreaMask.All
    )
    {
        var search = new NearestSearch(position.XZ, radius, areas) { Height = position.Y };
        var found = search.RunOn(NavigationWorld.UpToDate.Mesh);
        nearest = found?.InWorld() ?? position;
        return found.HasValue;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the shortest way, which is partial when the goal is out of reach. It fails
    /// when the start is off the mesh or the goal is nowhere near it. The heights of both are ignored.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavigationPath path, AreaMask areas = AreaMask.All)
    {
        var world = NavigationWorld.UpToDate;
        path.Clear();
        return new NearestSearch(from.XZ, Pathfinder.NearEnough, areas).RunOn(world.Mesh) is { } start
            && world.Paths.TryFind(start, to.XZ, areas, path);
    }

    /// <summary>Whether a straight walk between two points stays on the given areas. The heights are ignored.</summary>
    public static bool CanWalkStraight(Vector3 from, Vector3 to, AreaMask areas = AreaMask.All)
    {
        var world = NavigationWorld.UpToDate;
        return new NearestSearch(from.XZ, Pathfinder.NearEnough, areas).RunOn(world.Mesh) is { } start
            && world.Walker.CanSee(start, to.XZ, areas);
    }
}
