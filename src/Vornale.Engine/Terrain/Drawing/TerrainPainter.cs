using SkiaSharp;
using Vornale.Engine.Rendering;
using Vornale.Engine.Terrain.Authoring;

namespace Vornale.Engine.Terrain.Drawing;

/// <summary>Paints the picture that lies on a terrain: sand, turf, and the authored coats over the turf.</summary>
internal sealed class TerrainPainter(TerrainAsset terrain, MapBrush brush)
{
    private const float PixelsPerMetre = 10f;
    private const float BorderWidth = 0.22f;
    private const float CliffShadeStrength = 0.55f;
    private const float FullShadeDrop = 0.55f;

    private readonly SeededRandom random = new(1);

    public static GroundPaint Paint(TerrainAsset terrain)
    {
        using var brush = new MapBrush(terrain.Relief.Bounds, PixelsPerMetre);
        var painter = new TerrainPainter(terrain, brush);
        painter.PaintShore();
        painter.PaintCoats();
        painter.PaintSlopes();
        return brush.Finish();
    }

    private void PaintShore()
    {
        var colors = terrain.Colors;
        brush.Flood(colors.WetSand);
        using var dry = MapBrush.PathOf(terrain.Heights.Contours(TerrainAsset.TideLine));
        brush.Fill(dry, colors.Sand);

        using var turf = MapBrush.PathOf(terrain.Heights.Contours(TerrainAsset.TurfLine));
        brush.KeepWithin(turf);
        brush.Flood(colors.Turf);
        brush.Stroke(turf, colors.TurfEdge, 2f * BorderWidth);

        using var cliffs = MapBrush.PathOf(terrain.CliffNearness.Contours(TerrainAsset.CliffMargin));
        brush.Fill(cliffs, colors.TurfEdge with { A = CliffShadeStrength });
    }

    private void PaintCoats()
    {
        var coats = terrain.Paint.Select(coat => (Coat: coat, Path: PathOf(coat))).ToArray();
        for (var i = 0; i < coats.Length; i++)
        {
            // A run of bordered coats gets all its borders first, or each path would draw one across those it joins.
            if (i == 0 || coats[i - 1].Coat.Border.A == 0f)
            {
                foreach (var bordered in coats.Skip(i).TakeWhile(next => next.Coat.Border.A > 0f))
                    brush.Stroke(bordered.Path, bordered.Coat.Border, 2f * BorderWidth);
            }

            using var path = coats[i].Path;
            brush.Fill(path, coats[i].Coat.Color, coats[i].Coat.Soft);
            foreach (var dabs in coats[i].Coat.Dabs)
                Strew(dabs, coats[i].Coat);
        }
    }

    /// <summary>From the game's steep view a gentle hill is all but invisible, so its light and shade are painted on.</summary>
    private void PaintSlopes()
    {
        var (heights, colors) = (terrain.Heights, terrain.Colors);
        var step = new Vector2(heights.Lattice.Spacing);
        brush.Wash(
            heights.Lattice,
            point =>
            {
                var sunward = (heights.Near(point + step) - heights.Near(point - step)) / FullShadeDrop;
                var tint = sunward > 0f ? colors.SunnySlope : colors.ShadedSlope;
                return tint with { A = tint.A * Math.Min(Math.Abs(sunward), 1f) };
            }
        );
    }

    private SKPath PathOf(Coat coat) => MapBrush.PathOf(FigureOf(coat).Trace);

    private Figure FigureOf(Coat coat) => coat.IsDrawn ? coat : terrain.Coast;

    private void Strew(Dabs dabs, Coat coat)
    {
        var bounds = FigureOf(coat).Trace.Bounds;
        var markArea = Math.Max(dabs.Size.X * dabs.Size.Y / 2f, 0.01f);
        var blotches = (int)(dabs.Cover * bounds.Width * bounds.Height / markArea / Math.Max(dabs.Cluster, 1));
        for (var blotch = 0; blotch < blotches; blotch++)
        {
            var centre = bounds.Min + bounds.Size * new Vector2(random.Value, random.Value);
            if (!coat.Covers(centre))
                continue;

            for (var mark = 0; mark < dabs.Cluster; mark++)
            {
                brush.Dab(centre, dabs.Size * random.Range(0.25f, 0.5f), dabs.Color);
                centre += random.InsideDisc * dabs.Size * 0.6f;
            }
        }
    }
}
