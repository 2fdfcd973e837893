/*
 * Turns a scatter entry into a lazy sequence of spots, each with a template index, place, yaw and
 * scale. The constructor reads the settings and seeds the random numbers, then Mistake checks
 * them, its later tests relying on the earlier ones. Spots yields nothing for a rule with errors;
 * otherwise it walks the line or tries random points in the area. Both ways draw through Deal from
 * one random sequence, so the order and number of draws shape the copies that follow.
 */
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Content.Building;

/// <summary>Decides where the copies of a <c>scatter</c> stand, the same way every time.</summary>
internal sealed class ScatterRule
{
    private const int TriesPerCopy = 60;
    private const int TriesPerSpacingSquare = 6;
    private const int TriesBetweenPauses = 200;
    private const int MostCopies = 20_000;

    private readonly ContentValue entry;
    private readonly float[] weights;
    private readonly Vector2[] outline;
    private readonly Outline[] avoided;
    private readonly bool isLine;
    private readonly int? count;
    private readonly float spacing;
    private readonly float jitter;
    private readonly Vector2 scale;
    private readonly Vector2 yaw;
    private readonly SeededRandom random;
    private readonly bool isSound;

    public ScatterRule(ContentValue entry)
    {
        this.entry = entry;
        var before = entry.Scope.Errors.TimesReported;
        var choices = entry["scatter"]!.Value;
        // A mapping gives each template its weight as the value; a plain list gives all of them
        // weight 1.
        Templates = choices.IsMapping ? [.. choices.Entries.Select(choice => choice.Key)] : choices.Items;
        weights = choices.IsMapping
            ? [.. choices.Entries.Select(choice => choice.Value.As<float>())]
            : [.. Templates.Select(_ => 1f)];
        Surfaces = entry["on"]?.As<string[]>() ?? [];
        isLine = entry["along"] is not null;
        outline = (entry["along"] ?? entry["within"])?.As<Vector2[]>() ?? [];
        avoided = [.. (entry["avoid"]?.Items ?? []).Select(Outline.Read)];
        count = entry["count"]?.As<int>();
        spacing = entry["spacing"]?.As<float>() ?? 0f;
        jitter = entry["jitter"]?.As<float>() ?? 0f;
        scale = entry["scale"]?.As<Vector2>() ?? Vector2.One;
        yaw = entry["yaw"]?.As<Vector2>() ?? new Vector2(0f, isLine ? 0f : 360f);
        // The seed comes from 'seed', the template texts and the points, so moving a corner deals
        // anew, while a new count or weight keeps the seed.
        random = new SeededRandom(
            NameHash.Of(
                $"{entry["seed"]?.As<int>()} {string.Join(' ', Templates.Select(key => key.Text))} {string.Join(' ', outline)}"
            )
        );
        // Mistake is asked only after a clean read, so that an unreadable value is not reported a
        // second time as a broken rule.
        if (entry.Scope.Errors.TimesReported == before && Mistake() is { } mistake)
            entry.Error(mistake);
        isSound = entry.Scope.Errors.TimesReported == before;
    }

    /// <summary>
    /// 'scale' is read above but absent here, since TreeBuilder joins these to the object fields,
    /// which have it.
    /// </summary>
    public static string[] Fields { get; } =
    [
        "scatter",
        "within",
        "along",
        "closed",
        "avoid",
        "on",
        "count",
        "spacing",
        "stretch",
        "jitter",
        "yaw",
        "seed",
        "each",
    ];

    public IReadOnlyList<ContentValue> Templates { get; }

    public IReadOnlyList<string> Surfaces { get; }

    /// <summary>The copies' places, and a null now and then in a long search, at which streaming can end its frame.</summary>
    public IEnumerable<Spot?> Spots(Func<Vector2, bool> groundAllows) =>
        !isSound ? []
        : isLine ? AlongLine(groundAllows)
        : WithinArea(groundAllows);

    private string? Mistake()
    {
        if (weights.Length == 0 || weights.Any(weight => weight <= 0f))
            return "a scatter needs at least one template, and weights above 0";
        if (isLine == entry["within"] is not null)
            return "a scatter needs either 'within' or 'along'";
        if (outline.Length < (isLine ? 2 : 3))
            return "'along' needs at least 2 points and 'within' at least 3";
        if (count <= 0 || spacing < 0f || (count is null && spacing == 0f))
            return "a scatter needs a 'count' or a 'spacing' above 0";
        if (!isLine && (entry["closed"] ?? entry["jitter"] ?? entry["stretch"]) is not null)
            return "'closed', 'jitter' and 'stretch' are for a scatter 'along' a line";
        if (entry["stretch"] is not null && spacing == 0f)
            return "'stretch' needs 'spacing'";

        // Without a count this is an estimate from the spacing, which is above 0 by now: a 100 by
        // 100 area at spacing 0.5 gives 40,000 and is refused.
        var copies = count ?? (isLine ? Stretches().Sum(LengthOf) / spacing : SpacingSquares());
        return copies > MostCopies ? $"a scatter makes at most {MostCopies} copies" : null;
    }

    private IEnumerable<Spot?> WithinArea(Func<Vector2, bool> groundAllows)
    {
        var area = new Outline(outline);
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        var taken = new SpacedPoints(spacing);
        // Without a count, a 10 by 10 area at spacing 2 has 25 squares and gets 25 * 6 + 60 = 210
        // tries.
        var tries = count * TriesPerCopy ?? (int)(SpacingSquares() * TriesPerSpacingSquare) + TriesPerCopy;
        var placed = 0;
        // A null count never equals placed, so the search then runs until its tries are spent.
        for (; tries > 0 && placed != count; tries--)
        {
            if (tries % TriesBetweenPauses == 0)
                yield return null;

            var point = new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
            // Dealt whether or not it is used, so that a change to the ground moves only the copies near it.
            var spot = Deal(point, heading: 0f, length: 1f);
            // TryAdd comes last because it records the point, and a point refused by the other
            // tests must not keep later ones away.
            if (!area.Contains(point) || !IsFree(point, groundAllows) || !taken.TryAdd(point))
                continue;

            placed++;
            yield return spot;
        }
        // Without a count, only finding no room at all is an error.
        if (placed < (count ?? 1))
            entry.Error($"this scatter found room for only {placed} of {count ?? 1}");
    }

    private IEnumerable<Spot?> AlongLine(Func<Vector2, bool> groundAllows)
    {
        var stretches = Stretches().ToList();
        var stretchesToFit = entry["stretch"]?.As<bool>() ?? false;
        var (total, walked, made) = (stretches.Sum(LengthOf), 0f, 0);
        foreach (var (from, to) in stretches)
        {
            var length = Vector2.Distance(from, to);
            walked += length;
            // Rounding the running total, not each stretch, makes the pieces add up to the count:
            // 5 over lengths 3 and 7 gives 2, then 5 - 2 = 3. By spacing, each stretch gets at
            // least one piece.
            var pieces = count is { } all
                ? (int)MathF.Round(all * walked / total) - made
                : Math.Max(1, (int)MathF.Round(length / spacing));
            made += pieces;

            // Measured from the second axis: a stretch towards +Y has heading 0, one towards +X
            // has 90.
            var heading = float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Y - from.Y));
            for (var piece = 0; piece < pieces; piece++)
            {
                var point = Vector2.Lerp(from, to, (piece + 0.5f) / pieces) + random.InsideDisc * jitter;
                // A length of 10 at spacing 3 makes 3 pieces, each stretched by 10 / 3 / 3 = 1.11
                // to fill the line.
                var spot = Deal(point, heading, stretchesToFit ? length / pieces / spacing : 1f);
                // A fence crosses whatever lies in its way, unless it says which surfaces it keeps to.
                if (IsFree(point, at => Surfaces.Count == 0 || groundAllows(at)))
                    yield return spot;
            }
        }
    }

    private IEnumerable<(Vector2 From, Vector2 To)> Stretches()
    {
        var ends = entry["closed"]?.As<bool>() == true ? outline.Skip(1).Append(outline[0]) : outline.Skip(1);
        // Repeated points are dropped, as a stretch of no length has no heading.
        return outline.Zip(ends).Where(stretch => stretch.First != stretch.Second);
    }

    private static float LengthOf((Vector2 From, Vector2 To) stretch) => Vector2.Distance(stretch.From, stretch.To);

    private float SpacingSquares()
    {
        var size = outline.Aggregate(Vector2.Max) - outline.Aggregate(Vector2.Min);
        return size.X * size.Y / (spacing * spacing);
    }

    private bool IsFree(Vector2 point, Func<Vector2, bool> groundAllows)
    {
        foreach (var area in avoided)
        {
            if (area.Contains(point))
                return false;
        }
        return groundAllows(point);
    }

    private Spot Deal(Vector2 point, float heading, float length)
    {
        var template = 0;
        // With weights 1 and 3, a roll of 2.5 exceeds 1 and moves on to template 1 with 1.5 left.
        // The last template takes whatever remains, so rounding cannot run past the end.
        for (
            var roll = random.Range(0f, weights.Sum());
            template < weights.Length - 1 && roll > weights[template];
            template++
        )
            roll -= weights[template];

        var size = random.Range(scale.X, scale.Y);
        return new Spot(template, point, heading + random.Range(yaw.X, yaw.Y), new Vector3(size, size, size * length));
    }

    /// <summary>Where one copy stands, and which of the rule's templates it is.</summary>
    public readonly record struct Spot(int Template, Vector2 Point, float Yaw, Vector3 Scale);
}
