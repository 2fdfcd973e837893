namespace Vornale.Engine.Rendering;

/// <summary>A level sheet around its object, cut finely enough along x for a water material's waves to bend it.</summary>
public sealed class WaterSurface : MeshRenderer
{
    private const float WaveStep = 2f;
    private const float RowStep = 6f;

    public WaterSurface() => CastsShadows = false;

    /// <summary>Its extent along x and z.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(10f);

    protected override Bounds LocalBounds => base.LocalBounds.Grown(0.5f);

    protected override void WhenCreated()
    {
        var columns = Math.Max((int)MathF.Ceiling(Size.X / WaveStep), 1);
        var rows = Math.Max((int)MathF.Ceiling(Size.Y / RowStep), 1);
        var vertices = new Vertex[(columns + 1) * (rows + 1)];
        var triangles = new List<int>(columns * rows * 6);
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            var place = (new Vector2((float)column / columns, (float)row / rows) - new Vector2(0.5f)) * Size;
            vertices[i] = new(new(place.X, 0f, place.Y), Vector3.UnitY, Color.White);

            var above = i + columns + 1;
            if (column < columns && row < rows)
                triangles.AddRange(i, above, i + 1, i + 1, above, above + 1);
        }

        Mesh = new("Water", vertices, triangles.ToArray());
    }
}
