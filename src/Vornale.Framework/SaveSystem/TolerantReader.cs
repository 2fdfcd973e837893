using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vornale.SaveSystem;

/// <summary>
/// Reads a stored record value by value. What does not fit its field is left out and noted with its path, and the
/// field keeps what it had; a number outside its field's <see cref="SaveRangeAttribute"/> is brought to the nearest
/// end of it. The range of a list or of a vector holds for each number in it that has no range of its own.
/// </summary>
internal sealed class TolerantReader(JsonSerializerOptions options)
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    /// <summary>Sets each field of <paramref name="target"/> that <paramref name="json"/> has a usable member for.</summary>
    public void Fill(object target, JsonElement json, string path, SaveRangeAttribute? around = null)
    {
        foreach (var member in options.GetTypeInfo(target.GetType()).Properties)
        {
            if (!json.TryGetProperty(member.Name, out var value))
                continue;

            var field = (FieldInfo)member.AttributeProvider!;
            var range = field.GetCustomAttribute<SaveRangeAttribute>() ?? around;
            var at = Join(path, member.Name);
            var isRead =
                value.ValueKind == JsonValueKind.Null
                    ? ReadNull(field, at, out var read)
                    : TryRead(value, field.FieldType, range, at, out read);
            if (isRead)
                field.SetValue(target, read);
        }
    }

    private static string Join(string path, string name) => path == "" ? name : $"{path}.{name}";

    private static string Shown(JsonElement json) =>
        json.GetRawText() is { Length: > 40 } text ? text[..40] + "..." : json.GetRawText();

    private bool TryRead(JsonElement json, Type type, SaveRangeAttribute? range, string path, out object? value)
    {
        value = null;
        var info = options.GetTypeInfo(type);
        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? Take(json.GetString()!, out value) : Drop(json, path);
        if (type == typeof(bool))
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? Take(json.GetBoolean(), out value)
                : Drop(json, path);
        if (IsNumber(type))
            return ReadNumber(json, type, range, path, out value);
        if (info.Kind == JsonTypeInfoKind.Object && info.Properties.Count > 0)
            return ReadObject(json, type, range, path, out value);
        if (info.Kind == JsonTypeInfoKind.Enumerable && type.IsAssignableTo(typeof(IList)) && !type.IsArray)
            return ReadList(json, type, info.ElementType!, range, path, out value);

        try
        {
            value = json.Deserialize(type, options);
            return true;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            return Drop(json, path);
        }
    }

    /// <summary>
    /// The game writes a null only for an object that may be missing, and an empty list for one it never filled, so a
    /// null anywhere else is damage: the field keeps what it had.
    /// </summary>
    private bool ReadNull(FieldInfo field, string path, out object? value)
    {
        value = null;
        var type = field.FieldType;
        if (type == typeof(string))
            return Take("", out value);
        var isList = type.IsAssignableTo(typeof(IList)) && !type.IsArray;
        if (
            !type.IsValueType
            && !isList
            && new NullabilityInfoContext().Create(field).ReadState is NullabilityState.Nullable
        )
            return true;

        problems.Add(SaveValueNotes.LeftOut(path, "null"));
        return false;
    }

    private bool ReadObject(JsonElement json, Type type, SaveRangeAttribute? range, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
            return Drop(json, path);

        value = Activator.CreateInstance(type, nonPublic: true)!;
        Fill(value, json, path, range);
        return true;
    }

    private bool ReadList(
        JsonElement json,
        Type type,
        Type itemType,
        SaveRangeAttribute? range,
        string path,
        out object? value
    )
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
            return Drop(json, path);

        var list = (IList)Activator.CreateInstance(type)!;
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            var at = $"{path}[{index++}]";
            // The game never writes a null into a list, so one there is damage.
            if (item.ValueKind == JsonValueKind.Null)
                Drop(item, at);
            else if (TryRead(item, itemType, range, at, out var read) && read is not null)
                list.Add(read);
        }
        return Take(list, out value);
    }

    private bool ReadNumber(JsonElement json, Type type, SaveRangeAttribute? range, string path, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Number)
            return Drop(json, path);

        // Read as what it is first, so that nothing is lost on the way through a double.
        var exact = Exactly(json, type);
        if (range is null)
            return exact is null ? Drop(json, path) : Take(exact, out value);

        var number = exact is null
            ? double.Parse(json.GetRawText(), CultureInfo.InvariantCulture)
            : Convert.ToDouble(exact, CultureInfo.InvariantCulture);
        if (exact is not null && number >= range.Min && number <= range.Max)
            return Take(exact, out value);
        if (range.LeavesOutOthers)
            return Drop(json, path);

        var sound = Math.Clamp(IsWhole(type) ? Math.Round(number) : number, range.Min, range.Max);
        value =
            type == typeof(int) ? int.CreateSaturating(sound)
            : type == typeof(long) ? long.CreateSaturating(sound)
            : type == typeof(float) ? (object)(float)sound
            : sound;
        problems.Add(SaveValueNotes.Changed(path, Shown(json), value));
        return true;
    }

    private static object? Exactly(JsonElement json, Type type) =>
        type == typeof(int) ? (json.TryGetInt32(out var small) ? small : null)
        : type == typeof(long) ? (json.TryGetInt64(out var large) ? large : null)
        : type == typeof(float) ? (json.TryGetSingle(out var single) && float.IsFinite(single) ? single : null)
        : json.TryGetDouble(out var real) && double.IsFinite(real) ? real
        : null;

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double);

    private static bool IsWhole(Type type) => type == typeof(int) || type == typeof(long);

    private static bool Take(object given, out object? value)
    {
        value = given;
        return true;
    }

    private bool Drop(JsonElement json, string path)
    {
        problems.Add(SaveValueNotes.LeftOut(path, Shown(json)));
        return false;
    }
}
