/*
 * Paints a terrain's ground from the bottom up: shore, then coats, then the light and shade of
 * slopes. The order matters, since each step covers the last and PaintShore leaves a clip behind
 * that keeps everything after it on the turf. Contours and traces become paths for the brush,
 * while dabs and stones are placed one by one where their coat covers the ground. Fixed seeds make
 * the same terrain give the same picture.
 */
using SkiaSharp;
using Vornale.Engine.Rendering;
using Vornale.Engine.Terrain.Authoring;

namespace Vornale.Engine.Terrain.Drawing;

/// <summary>Paints the picture that lies on a terrain: sand, turf, and the authored coats over the turf.</summary>
internal sealed class TerrainPainter(TerrainAsset terrain, MapBrush brush)
{
    private const float PixelsPerMetre = 18f;
    private const float BorderWidth = 0.22f;
    private const float CliffShadeStrength = 0.55f;
    private const float FullShadeDrop = 0.55f;
    private const float SmallestStone = 0.2f;
    private const float StoneThickness = 0.06f;

    /// <summary>
    /// Shared by the dabs of all coats in turn, so a change to one coat's dabs can move those of
    /// later coats. Stones have dice of their own.
    /// </summary>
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
        // The clip hides the outer half of the stroke, so it is drawn twice as wide as the border
        // that shows.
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
                // With coats A and B bordered, C plain and D bordered, A and B are stroked at A's
                // turn and D at its own. Only paths from this coat onward are used, as earlier
                // ones are already disposed.
                foreach (var bordered in coats.Skip(i).TakeWhile(next => next.Coat.Border.A > 0f))
                    brush.Stroke(bordered.Path, bordered.Coat.Border, 2f * BorderWidth);
            }

            using var path = coats[i].Path;
            brush.Fill(path, coats[i].Coat.Color, coats[i].Coat.Soft);
            foreach (var dabs in coats[i].Coat.Dabs)
                Strew(dabs, coats[i].Coat);
            if (coats[i].Coat.Paving is { Colors.Count: > 0 } paving)
                Pave(paving, coats[i].Coat);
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
                // Compares the ground one step to the north-east with that one step to the
                // south-west. A rise of 0.22 metres gives 0.4, so a tint with an opacity of 0.35
                // is laid on at 0.14.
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
        // About the mean area of an oval whose radii are a quarter to a half of the size. The
        // floor keeps tiny marks from giving an endless count.
        var markArea = Math.Max(dabs.Size.X * dabs.Size.Y / 2f, 0.01f);
        // Counted for the whole bounding box, since centres outside the coat are dropped below. A
        // box of 10 by 8 metres, a cover of 0.3, marks of 0.08 square metres and clusters of 3
        // give 100 blotches.
        var blotches = (int)(dabs.Cover * bounds.Width * bounds.Height / markArea / Math.Max(dabs.Cluster, 1));
        for (var blotch = 0; blotch < blotches; blotch++)
        {
            var centre = bounds.Min + bounds.Size * new Vector2(random.Value, random.Value);
            if (!coat.Covers(centre))
                continue;

            for (var mark = 0; mark < dabs.Cluster; mark++)
            {
                brush.Dab(centre, dabs.Size * random.Range(0.25f, 0.5f), dabs.Color);
                // Each mark wanders on from the last, and only the first centre was tested, so a
                // blotch can spill over the coat's edge.
                centre += random.InsideDisc * dabs.Size * 0.6f;
            }
        }
    }

    private void Pave(Paving paving, Coat coat)
    {
        var bounds = FigureOf(coat).Trace.Bounds;
        var room = Vector2.Max(paving.Size, new(SmallestStone));
        var (first, last) = (bounds.Min / room, bounds.Max / room);
        // The cast rounds towards zero, which is upwards below zero, so starting one row early
        // keeps the first row from being missed.
        for (var row = (int)first.Y - 1; row <= last.Y; row++)
        {
            for (var column = (int)first.X - 1; column <= last.X; column++)
            {
                // Odd rows shift by half a stone, and the bitwise test also holds for negative
                // rows. With room of 0.7 by 0.6, column 4 of row 1 lies at (3.15, 0.6).
                var centre = new Vector2(column + (row & 1) / 2f, row) * room;

                // A stone depends only on its place on the map, so roads that meet share their stones.
                if (coat.Covers(centre))
                    LayStone(paving, centre, room, new(column * 7919 + row * 104729));
            }
        }
    }

    private void LayStone(Paving paving, Vector2 centre, Vector2 room, SeededRandom dice)
    {
        if (dice.Value > paving.Cover)
            return;

        centre += dice.InsideDisc * room * 0.09f;
        var size = room * new Vector2(dice.Range(0.68f, 0.94f), dice.Range(0.66f, 0.86f));
        var turn = dice.Range(-14f, 14f);
        // The shade goes first, a little to the south with the same size and turn, so the stone
        // drawn over it leaves just a strip showing.
        brush.Slab(centre - new Vector2(0f, StoneThickness), size, turn, paving.Shade);
        brush.Slab(centre, size, turn, paving.Colors[dice.Range(0, paving.Colors.Count)]);
    }
}
