using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quendo.Dev.Bot;
using QuendoMobile.Core.Saving;
using Vornale.SaveSystem;
using Vornale.SaveSystem.Files;

namespace Playthrough;

/// <summary>
/// A save that a disk or a hand has damaged in one place still holds the rest of a whole chapter, as the game reads it
/// when it starts, and the damaged value itself is either left as it was, read as written where that is sound, or
/// brought into its range or left out with a warning that names it.
/// </summary>
public sealed class DamagedSaveTests
{
    private const int Trials = 200;

    private static readonly string[] Damages =
    [
        "\"lots\"",
        "1e30",
        "-1e30",
        "-5",
        "2.5",
        "null",
        "true",
        "{}",
        "[[1]]",
        "\"\"",
    ];

    [Fact]
    public void One_damaged_value_of_a_finished_game_costs_only_its_entry_and_comes_back_sound()
    {
        string text;
        using (var bot = GameBot.StartAt(StoryPoint.Finished))
        {
            bot.Quit();
            text = File.ReadAllText(Path.Combine(bot.DataFolder, SaveFileNames.JSON_SAVE));
        }
        var content = ContentSource.FromFolder(ContentSource.FindFolder());
        var folder = Directory.CreateTempSubdirectory("quendo-damaged-");
        try
        {
            // No range may be narrower than play: the whole save reads without a word, to the log or to the player.
            var (whole, untouched, told) = Load(content, folder, text);
            Assert.Empty(untouched);
            Assert.Null(told);
            var places = PlacesIn(JsonNode.Parse(text)!).ToList();
            var random = new Random(20261229);

            for (var trial = 0; trial < Trials; trial++)
            {
                var damaged = JsonNode.Parse(text)!;
                var path = places[random.Next(places.Count)];
                var damage = Damages[random.Next(Damages.Length)];
                Replace(damaged, path, JsonNode.Parse(damage));

                var (loaded, warnings, notice) = Load(content, folder, damaged.ToJsonString());

                var place = PathText(path);
                Assert.True(
                    notice?.Kind == (warnings.Count > 0 ? SaveNoticeKind.CutDown : null),
                    $"{damage} at {place} gave {warnings.Count} warnings and told the player {notice?.Kind.ToString() ?? "nothing"}."
                );
                var unsound = UnsoundRead(whole, loaded, path, JsonNode.Parse(damage), warnings);
                Assert.True(unsound is null, $"{damage} at {place} {unsound}.");

                var expected = WithoutEmptyLists(Without(whole.DeepClone(), path, loaded));
                var actual = WithoutEmptyLists(Without(loaded, path, whole));
                var lost = EntriesThatDiffer(expected, actual);
                Assert.True(lost.Count == 0, $"{damage} at {place} cost {string.Join(", ", lost)}.");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// What the game makes of a save file as it starts, through its own save service and loader with the content's
    /// settings, as the text it would write, the warnings it gave and what the player is told. The file is alone in the
    /// folder, so no backup can stand in for it.
    /// </summary>
    private static (JsonNode Record, List<string> Warnings, SaveNotice? Told) Load(
        ContentSource content,
        DirectoryInfo folder,
        string text
    )
    {
        foreach (var file in folder.GetFiles())
            file.Delete();
        File.WriteAllText(Path.Combine(folder.FullName, SaveFileNames.JSON_SAVE), text);

        List<string> errors = [];
        List<string> warnings = [];
        var (host, saves) = SavesAtStart.Open(
            content,
            folder.FullName,
            entry =>
            {
                var lines = entry.Channel == LogChannel.Error ? errors : warnings;
                lock (lines)
                    lines.Add(entry.Text);
            }
        );
        using var started = host;

        Assert.True(saves.HasLoadedSave, "the game to read the save, not to begin afresh");
        Assert.Empty(errors);
        var record = JsonNode.Parse(SaveJson.Serialize(saves.GetSaveData<QuendoSaveData>()!, prettyPrint: false))!;
        var told = saves.TakeNotice();
        Assert.Null(saves.TakeNotice());
        return (record, warnings, told);
    }

    /// <summary>
    /// How the damaged value came back, if not as it was, nor as written where that is sound, nor brought into its
    /// range or left out with a warning that names its place.
    /// </summary>
    private static string? UnsoundRead(
        JsonNode whole,
        JsonNode loaded,
        object[] path,
        JsonNode? damage,
        List<string> warnings
    )
    {
        var (was, now) = (Walk(whole, path), Walk(loaded, path));
        var range = RangeAt(path);
        var inRange = NumbersIn(now).All(number => range is null || (number >= range.Min && number <= range.Max));
        var place = PathText(path);
        var isNamed = warnings.Any(line => line.Contains($" {place}:") || line.Contains($" {place}["));
        var asWritten = (damage, now) switch
        {
            (JsonValue written, JsonValue read) when written.GetValueKind() == JsonValueKind.Number => range is not null
                && read.GetValueKind() == JsonValueKind.Number
                && inRange
                && read.GetValue<double>() == written.GetValue<double>(),
            (JsonValue written, _) => JsonNode.DeepEquals(written, now),
            // A null string or list is read as an empty one, and an object without members is its type's defaults.
            (null, JsonValue read) => read.GetValueKind() == JsonValueKind.String && read.GetValue<string>() == "",
            (null, JsonArray read) => read.Count == 0,
            (null, null) => path[^1] is string,
            (JsonObject { Count: 0 }, JsonObject) => inRange,
            _ => false,
        };

        if (JsonNode.DeepEquals(was, now) || asWritten)
            return null;
        if (!isNamed)
            return $"came back as {now?.ToJsonString() ?? "nothing"} without a warning";
        return inRange ? null : $"came back as {now?.ToJsonString()}, outside [{range!.Min}, {range.Max}]";
    }

    /// <summary>The range that the record declares for the place: its member's own, or that of the list or vector around it.</summary>
    private static SaveRangeAttribute? RangeAt(object[] path)
    {
        var type = typeof(QuendoSaveData);
        SaveRangeAttribute? range = null;
        foreach (var step in path)
        {
            if (step is string name)
            {
                var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)!;
                range = field.GetCustomAttribute<SaveRangeAttribute>() ?? range;
                type = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
            }
            else
                type = type.GetGenericArguments()[0];
        }
        return range;
    }

    private static IEnumerable<double> NumbersIn(JsonNode? node) =>
        node switch
        {
            JsonValue value when value.GetValueKind() == JsonValueKind.Number => [value.GetValue<double>()],
            JsonObject record => record.SelectMany(member => NumbersIn(member.Value)),
            JsonArray list => list.SelectMany(NumbersIn),
            _ => [],
        };

    /// <summary>The place as the log names it: <c>SheepData[0].TotalSheepCount</c>.</summary>
    private static string PathText(object[] path) =>
        string.Concat(
            path.Select(
                (step, at) =>
                    step is int index ? $"[{index}]"
                    : at == 0 ? $"{step}"
                    : $".{step}"
            )
        );

    /// <summary>The members of the record, and the elements of its lists, that are not the same in both.</summary>
    private static List<string> EntriesThatDiffer(JsonNode expected, JsonNode actual)
    {
        var (was, now) = (expected.AsObject(), actual.AsObject());
        List<string> differ = [];
        foreach (var name in was.Select(member => member.Key).Union(now.Select(member => member.Key)))
        {
            if (was[name] is JsonArray before && now[name] is JsonArray after)
            {
                for (var index = 0; index < Math.Max(before.Count, after.Count); index++)
                {
                    if (!JsonNode.DeepEquals(before.ElementAtOrDefault(index), after.ElementAtOrDefault(index)))
                        differ.Add($"{name}/{index}");
                }
            }
            else if (!JsonNode.DeepEquals(was[name], now[name]))
                differ.Add(name);
        }
        return differ;
    }

    /// <summary>Every member and every element below the top, each as its path of names and indices.</summary>
    private static IEnumerable<object[]> PlacesIn(JsonNode node, object[]? path = null)
    {
        path ??= [];
        IEnumerable<(object Step, JsonNode? Child)> children = node switch
        {
            JsonObject record => record.Select(member => ((object)member.Key, member.Value)),
            JsonArray list => list.Select((item, index) => ((object)index, item)),
            _ => [],
        };
        foreach (var (step, child) in children)
        {
            object[] here = [.. path, step];
            yield return here;
            if (child is not null)
            {
                foreach (var below in PlacesIn(child, here))
                    yield return below;
            }
        }
    }

    private static void Replace(JsonNode root, object[] path, JsonNode? value)
    {
        var parent = Walk(root, path[..^1])!;
        if (path[^1] is int index)
            parent.AsArray()[index] = value;
        else
            parent.AsObject()[(string)path[^1]] = value;
    }

    /// <summary>
    /// Takes out the entry that the damaged place lies in: the innermost element of a list around it or, outside
    /// lists, the member of the record. An element that the other tree lacks has been dropped there, and is only
    /// taken out of this one.
    /// </summary>
    private static JsonNode Without(JsonNode tree, object[] path, JsonNode other)
    {
        var cut = Array.FindLastIndex(path, step => step is int);
        var entry = cut < 0 ? path[..1] : path[..(cut + 1)];
        if (Walk(tree, entry[..^1]) is not { } parent)
            return tree;

        if (entry[^1] is int index)
        {
            var list = parent.AsArray();
            if (index < list.Count && list.Count >= ((Walk(other, entry[..^1]) as JsonArray)?.Count ?? 0))
                list.RemoveAt(index);
        }
        else
            parent.AsObject().Remove((string)entry[^1]);
        return tree;
    }

    /// <summary>An optional list that is empty is not written at all.</summary>
    private static JsonNode WithoutEmptyLists(JsonNode node)
    {
        if (node is JsonObject record)
        {
            foreach (var (name, value) in record.ToList())
            {
                if (value is JsonArray { Count: 0 })
                    record.Remove(name);
                else if (value is not null)
                    WithoutEmptyLists(value);
            }
        }
        else if (node is JsonArray list)
        {
            foreach (var item in list.OfType<JsonNode>())
                WithoutEmptyLists(item);
        }
        return node;
    }

    private static JsonNode? Walk(JsonNode? node, object[] path)
    {
        foreach (var step in path)
        {
            node = (node, step) switch
            {
                (JsonArray list, int index) when index < list.Count => list[index],
                (JsonObject record, string name) => record[name],
                _ => null,
            };
        }
        return node;
    }
}
