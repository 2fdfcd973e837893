using Vornale.Engine.Navigation.Meshes;
using Vornale.Engine.Navigation.Queries;

namespace Vornale.Engine.Navigation.Steering;

/// <summary>
/// Where an agent stands on the mesh, and how its transform follows. The place may jump, as when a tree grows back on
/// it or it steps onto a jetty; the transform then glides after it.
/// </summary>
internal sealed class Footing(NavigationAgent agent)
{
    private const float PlacingReach = 4f;
    private const float RescueReach = 30f;
    private const float CatchUpRate = 14f;

    private MeshPoint? place;
    private Vector3 lag;
    private Vector3? shownAt;
    private int searchedVersion;
    private bool isShown;

    /// <summary>Valid after <see cref="Refresh"/> has answered true.</summary>
    public MeshPoint Place => place.GetValueOrDefault();

    /// <summary>Catches up with changes to the transform and the mesh, and tells whether the agent is on it.</summary>
    public bool Refresh()
    {
        var mesh = NavigationWorld.UpToDate.Mesh;
        var position = agent.Transform.Position;
        if (position != shownAt || (place is null && searchedVersion != mesh.Version))
            Settle(position, position.XZ, PlacingReach);
        else if (place is var (cell, point) && (cell.IsStale || !cell.IsIn(agent.AreaMask)))
            Settle(position, point, RescueReach);
        return place.HasValue;
    }

    public bool JumpTo(Vector3 position)
    {
        Settle(position, position.XZ, PlacingReach);
        lag = Vector3.Zero;
        Put(place?.InWorld() ?? position);
        return place.HasValue;
    }

    public void Slide(Vector2 move)
    {
        if (move == Vector2.Zero)
            return;

        var (from, to) = (Place, NavigationWorld.Current.Walker.Slide(Place, move, agent.AreaMask));
        if (!ReferenceEquals(from.Cell.Ground, to.Cell.Ground))
            lag.Y += from.Cell.Ground.HeightAt(to.Point) - to.Cell.Ground.HeightAt(to.Point);
        (place, isShown) = (to, false);
    }

    public void Show(float seconds)
    {
        if (isShown)
            return;

        lag = Maths.MoveTowards(lag * MathF.Exp(-CatchUpRate * seconds), Vector3.Zero, 0.1f * seconds);
        Put(Place.InWorld() + lag);
        isShown = lag == Vector3.Zero;
    }

    public void Leave() => (place, shownAt) = (null, null);

    private void Settle(Vector3 position, Vector2 near, float reach)
    {
        var world = NavigationWorld.UpToDate;
        place = new NearestSearch(near, reach, agent.AreaMask).RunOn(world.Mesh);
        if (place is var (cell, _) && !HasRoom(cell))
            place = new NearestSearch(near, reach, agent.AreaMask) { Accepts = HasRoom }.RunOn(world.Mesh) ?? place;

        lag = position - (place?.InWorld() ?? position);
        (shownAt, searchedVersion, isShown) = (position, world.Mesh.Version, false);
    }

    private bool HasRoom(Cell cell) => NavigationWorld.Current.Walker.HasRoom(cell, agent.AreaMask);

    private void Put(Vector3 position)
    {
        agent.Transform.Position = position;

        // Under a parent, what is read back differs in the last digits from what was written.
        shownAt = agent.Transform.Position;
    }
}
