/*
 * Keeps the stamps on one square in painting order and cuts them into cells only on demand. Add
 * and Remove leave built cells untouched, so Discard must follow them, as it does in TiledMesh.
 */
namespace Vornale.Engine.Navigation.Meshes;

/// <summary>One square of the mesh: the stamps that touch it, and the cells they leave.</summary>
internal sealed class Tile(TileCutter cutter, Rect square)
{
    public const float Size = 8f;

    private readonly List<Stamp> stamps = [];
    private Cell[]? cells;

    public Rect Square { get; } = square;
    public bool IsBuilt => cells is not null;
    public Cell[] Cells => cells ?? Build();

    public Cell[] Build() => cells ??= cutter.Cut(Square, stamps);

    public void Add(Stamp stamp)
    {
        // Passes only higher layers: a Deck added to Ground, Deck, Obstacle goes in at index 2,
        // over the earlier Deck.
        var index = stamps.Count;
        while (index > 0 && stamps[index - 1].Layer > stamp.Layer)
            index--;
        stamps.Insert(index, stamp);
    }

    public void Remove(Stamp stamp) => stamps.Remove(stamp);

    public void Discard()
    {
        foreach (var cell in cells ?? [])
            cell.IsStale = true;
        cells = null;
    }

    public void ForgetPortalsInto(Rect changed)
    {
        foreach (var cell in cells ?? [])
        {
            if (cell.Extent.Touches(changed))
                cell.ForgetPortals();
        }
    }
}
