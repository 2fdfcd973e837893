/*
 * Works out a grid of cells in front of a target and sends each held animal to one of them. Assign
 * pairs animals with cells and stores the result; Steer reads it and sets destinations from the
 * target's current position. Assign must therefore run after every change to the held list, before
 * the next Steer.
 */
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Gameplay.Animals.Carrying;

/// <summary>The cells, laid out ahead of a target, that the animals of a crowd walk to.</summary>
internal sealed class CrowdGrid
{
    private const float NavMeshSampleRadius = 5f;

    private static readonly Color FreeCellColor = new(0f, 1f, 1f);

    /// <summary>
    /// Entry i holds the cell number of held[i], as of the last Assign.
    /// </summary>
    private int[] cellOfAnimal = [];

    public static Vector3 CellPosition(int cell, AnimalStack.StackSettings settings, Transform target)
    {
        // Ten animals give four columns, as the root of 10 is about 3.2. Cell 5 is then row 1,
        // column 1: with the default spacing and distance, 1.5 ahead and 0.75 to the left.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(Math.Max(settings.MaxAnimals, 1)));
        var (row, column) = Math.DivRem(cell, columns);
        return target.Position
            + target.Forward * (settings.DistanceInFront - settings.GridSpacing * row)
            + target.Right * (settings.GridSpacing * (column - (columns - 1) / 2f));
    }

    public static Vector3 MakeReachable(Vector3 position, NavigationAgent agent, Collider? area)
    {
        if (area.IsAlive)
            position = area.ClosestPoint(position);
        // The mesh has the last word, so the result may lie outside the area; with no mesh within
        // reach the position is returned as it is.
        return NavigationMesh.TryFindNearest(position, NavMeshSampleRadius, out var nearest, agent.AreaMask)
            ? nearest
            : position;
    }

    public static void DrawGuides(Guides guides, AnimalStack.StackSettings settings, Transform target)
    {
        var cells = Enumerable
            .Range(0, settings.MaxAnimals)
            .Select(cell => CellPosition(cell, settings, target))
            .ToList();
        foreach (var cell in cells)
            guides.Sphere(FreeCellColor, cell, 0.3f);

        var middles = Bounds.Of([.. cells.Select(target.ToLocalPoint)]);
        var outline = Bounds.Around(middles.Center, middles.Extents + Vector3.One.Flat() * (settings.GridSpacing / 2f));
        guides.Box(Color.White, outline, target);
    }

    /// <summary>Gives the cells nearest to the target, in turn, to whichever animal is nearest to each.</summary>
    public void Assign(List<HeldAnimal> held, AnimalStack.StackSettings settings, Transform target)
    {
        var cells = Enumerable
            .Range(0, settings.MaxAnimals)
            .Select(cell => (Index: cell, Position: CellPosition(cell, settings, target)))
            .OrderBy(cell => Vector3.Distance(cell.Position, target.Position));

        cellOfAnimal = new int[held.Count];
        var waiting = Enumerable.Range(0, held.Count).ToList();
        // Each cell takes its nearest animal from those still waiting, so an early choice can
        // leave a later cell with a distant one.
        foreach (var cell in cells.Take(held.Count))
        {
            var nearest = waiting.MinBy(index =>
                Vector3.Distance(held[index].Animal.Transform.Position, cell.Position)
            );
            cellOfAnimal[nearest] = cell.Index;
            waiting.Remove(nearest);
        }
    }

    public void Steer(List<HeldAnimal> held, AnimalStack.StackSettings settings, Transform target)
    {
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].Animal is not { IsAlive: true, NavMeshAgent: { Enabled: true } agent } animal)
                continue;

            var cell = CellPosition(cellOfAnimal[i], settings, target);
            agent.SetDestination(MakeReachable(cell, agent, animal.AreaBoundsCollider));
        }
    }
}
