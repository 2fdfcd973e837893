using Vornale.Engine.Terrain.Authoring;

namespace Vornale.Engine.Terrain.Shaping;

/// <summary>The land as triangles. Whatever is drawn, walked on, hit or stood on the ground is read from here.</summary>
internal sealed class Relief
{
    private const float CellSize = 1.2f;

    /// <summary>The upward share of the normal on the steepest ground that is not a cliff: about 48 degrees.</summary>
    private const float SteepestWalk = 0.67f;

    private readonly Lattice lattice;
    private readonly int[] firstFacetOfCell;

    public Relief(Coast coast, IReadOnlyList<Landform> forms)
    {
        lattice = Lattice.Over(Extent(coast, forms), CellSize);
        var flat = new Tessellation(lattice);
        foreach (var form in forms)
            flat.Cut(form.DistanceTo, form.Creases);

        Facets = [.. flat.Facets];
        Corners = new Vector3[flat.Corners.Count];
        for (var i = 0; i < Corners.Length; i++)
        {
            var point = flat.Corners[i];
            var height = coast.HeightAt(point);
            for (var form = 0; form < forms.Count; form++)
                height = forms[form].Reshape(height, point);
            Corners[i] = point.AtHeight(height);
        }

        firstFacetOfCell = new int[lattice.Count];
        for (var i = Facets.Length - 1; i >= 0; i--)
            firstFacetOfCell[Facets[i].Cell] = i;
    }

    public Vector3[] Corners { get; }

    public Facet[] Facets { get; }

    public Rect Bounds => lattice.Bounds;

    /// <summary>The triangles that rise above the seabed.</summary>
    public IEnumerable<Facet> RaisedFacets => Facets.Where(facet => CentreOf(facet).Y > Coast.Seabed + 0.001f);

    public Vector3 CentreOf(Facet facet) => (Corners[facet.A] + Corners[facet.B] + Corners[facet.C]) / 3f;

    /// <summary>The way a triangle faces, at a length in proportion to its area.</summary>
    public Vector3 FacingOf(Facet facet) =>
        Vector3.Cross(Corners[facet.B] - Corners[facet.A], Corners[facet.C] - Corners[facet.A]);

    public bool IsSteep(Facet facet) => FacingOf(facet) is var facing && facing.Y < SteepestWalk * facing.Length();

    public float HeightAt(Vector2 point)
    {
        if (!Bounds.Contains(point))
            return Coast.Seabed;

        // On a shared side, rounding can put a point just outside both triangles, so take the one it is most inside.
        var cell = lattice.CellAt(point);
        var (depthInside, height) = (float.MinValue, Coast.Seabed);
        for (var i = firstFacetOfCell[cell]; depthInside < 0f && i < Facets.Length && Facets[i].Cell == cell; i++)
        {
            var (a, b, c) = (Corners[Facets[i].A], Corners[Facets[i].B], Corners[Facets[i].C]);
            var area = Across(a, b, c.XZ);
            var (weightA, weightB) = (Across(b, c, point) / area, Across(c, a, point) / area);
            var weightC = 1f - weightA - weightB;
            var least = Math.Min(weightA, Math.Min(weightB, weightC));
            if (least > depthInside)
                (depthInside, height) = (least, weightA * a.Y + weightB * b.Y + weightC * c.Y);
        }
        return height;
    }

    private static float Across(Vector3 from, Vector3 to, Vector2 point) =>
        (to.Z - from.Z) * (point.X - from.X) - (to.X - from.X) * (point.Y - from.Z);

    private static Rect Extent(Coast coast, IReadOnlyList<Landform> forms)
    {
        var shelf = new Vector2(Coast.Shelf);
        var (min, max) = (coast.Trace.Bounds.Min - shelf, coast.Trace.Bounds.Max + shelf);
        foreach (var form in forms)
        {
            var reach = new Vector2(form.Slope + CellSize);
            (min, max) = (
                Vector2.Min(min, form.Trace.Bounds.Min - reach),
                Vector2.Max(max, form.Trace.Bounds.Max + reach)
            );
        }
        return new(min, max);
    }
}
