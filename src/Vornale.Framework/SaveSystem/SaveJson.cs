using System.Buffers;
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vornale.SaveSystem;

/// <summary>
/// The text form of save records: their fields, by name, in the order declared. A null string or list is stored as an
/// empty one, so that nothing that has been loaded needs a null check.
/// </summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Converters = { new FiniteFloatConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoreFieldsOnly } },
    };

    private static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true };

    public static string Serialize(ISaveData record, bool prettyPrint) =>
        JsonSerializer.Serialize(record, record.GetType(), prettyPrint ? Pretty : Compact);

    /// <summary>Adds the very text of <see cref="Serialize(ISaveData, bool)"/>, as UTF-8, to what <paramref name="text"/> holds.</summary>
    public static void Serialize(ISaveData record, bool prettyPrint, IBufferWriter<byte> text)
    {
        var options = prettyPrint ? Pretty : Compact;
        using var writer = new Utf8JsonWriter(
            text,
            new JsonWriterOptions
            {
                Encoder = options.Encoder,
                Indented = options.WriteIndented,
                IndentCharacter = options.IndentCharacter,
                IndentSize = options.IndentSize,
                NewLine = options.NewLine,
            }
        );
        JsonSerializer.Serialize(writer, record, record.GetType(), options);
    }

    /// <summary>
    /// Replaces the fields that the text has members for. A value that cannot be used is left out, and a number out
    /// of range is brought to the nearest one that fits, so that one damaged value costs only itself.
    /// </summary>
    /// <returns>What was left out or changed, each with the path of its value.</returns>
    /// <exception cref="JsonException">The text is not JSON, or holds no record.</exception>
    public static IReadOnlyList<string> Overwrite(ISaveData record, string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The text holds {document.RootElement.ValueKind}, not a record.");

        // The game writes every member that is not left out when empty, so a file without any of them is some other text.
        var written = MembersOf(record).Where(member => member.ShouldSerialize is null).ToList();
        if (written.Count > 0 && !written.Any(member => document.RootElement.TryGetProperty(member.Name, out _)))
            throw new JsonException("The text holds none of the record's members.");

        var reader = new TolerantReader(Pretty);
        reader.Fill(record, document.RootElement, "");
        return reader.Problems;
    }

    /// <summary>
    /// Reads the text into a copy of <paramref name="record"/> first, and takes it only if its version is not newer
    /// than the record's own: a newer game may have stored what this one would lose by writing it again.
    /// </summary>
    /// <returns>Null if the text is of a newer version; the record is then as it was.</returns>
    /// <exception cref="JsonException">The text is not JSON, or holds no record.</exception>
    public static IReadOnlyList<string>? OverwriteIfNotNewer(ISaveData record, string json)
    {
        var copy = (ISaveData)Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        CopyFields(record, copy);
        var problems = Overwrite(copy, json);
        if (copy.Version > record.Version)
            return null;

        CopyFields(copy, record);
        return problems;
    }

    /// <summary>Makes every stored field of <paramref name="target"/> the very value that <paramref name="source"/> has.</summary>
    public static void CopyMembers<T>(T source, T target)
        where T : class, ISaveData => CopyFields(source, target);

    public static bool HasEveryMember(ISaveData record) =>
        MembersOf(record).All(member => FieldOf(member).GetValue(record) is not null);

    private static void CopyFields(ISaveData source, ISaveData target)
    {
        foreach (var field in MembersOf(target).Select(FieldOf))
            field.SetValue(target, field.GetValue(source));
    }

    private static IList<JsonPropertyInfo> MembersOf(ISaveData record) =>
        Pretty.GetTypeInfo(record.GetType()).Properties;

    private static FieldInfo FieldOf(JsonPropertyInfo member) => (FieldInfo)member.AttributeProvider!;

    private static void StoreFieldsOnly(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.ToArray())
        {
            if (member.AttributeProvider is not FieldInfo)
                type.Properties.Remove(member);
            else if (type.Type == typeof(Vector3) || type.Type == typeof(Quaternion))
                member.Name = member.Name.ToLowerInvariant();
            else if (member.PropertyType == typeof(string))
                Tidy(member, text => text ?? "");
            else if (member.PropertyType is { IsArray: false } list && list.IsAssignableTo(typeof(IList)))
                Tidy(member, items => items is null ? Activator.CreateInstance(list)! : WithoutNulls((IList)items));

            if (member.AttributeProvider is FieldInfo field && field.IsDefined(typeof(OmitWhenEmptyAttribute)))
                member.ShouldSerialize = (_, items) => items is ICollection { Count: > 0 };
        }
    }

    private static void Tidy(JsonPropertyInfo member, Func<object?, object> tidy)
    {
        var (get, set) = (member.Get!, member.Set!);
        member.Get = owner => get(owner) ?? tidy(null);
        member.Set = (owner, value) => set(owner, tidy(value));
    }

    private static IList WithoutNulls(IList items)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i] is null)
                items.RemoveAt(i);
        }
        return items;
    }

    /// <summary>Keeps numbers that are not finite out of a save.</summary>
    private sealed class FiniteFloatConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetSingle() is var value && float.IsFinite(value)
                ? value
                : throw new JsonException("A number is too large.");

        // JSON has no way to write the others, and one stray value must not cost the player the whole save.
        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(float.IsFinite(value) ? value : 0f);
    }
}
