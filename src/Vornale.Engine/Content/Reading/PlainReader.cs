/*
 * Converts a value according to the type of the member that wants it. For looks the type up in a
 * table of readers, while enums and layer numbers have entry points of their own. The readers for
 * vectors, rectangles and curves get their numbers from ReadNumbers and ReadNumber, which
 * ColorReader shares in part. Text that does not fit is reported through the value, and the reader
 * still returns a result such as zero, so that reading can go on.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Vornale.Engine.Content.Reading;

/// <summary>Reads numbers, text, vectors and the other values that refer to nothing.</summary>
internal static class PlainReader
{
    private static readonly FrozenDictionary<Type, Func<ContentValue, object?>> Readers = new Dictionary<
        Type,
        Func<ContentValue, object?>
    >
    {
        [typeof(string)] = ReadText,
        [typeof(bool)] = value => Parse<bool>(value, "true or false"),
        [typeof(char)] = value => Parse<char>(value, "one letter"),
        [typeof(Guid)] = value => Parse<Guid>(value, "a GUID"),
        [typeof(byte)] = value => Parse<byte>(value, "a whole number from 0 to 255"),
        [typeof(short)] = value => Parse<short>(value, "a small whole number"),
        [typeof(int)] = value => Parse<int>(value, "a whole number"),
        [typeof(long)] = value => Parse<long>(value, "a whole number"),
        [typeof(uint)] = value => Parse<uint>(value, "a whole number, 0 or more"),
        [typeof(ulong)] = value => Parse<ulong>(value, "a whole number, 0 or more"),
        [typeof(float)] = value => ReadNumber<float>(value),
        [typeof(double)] = value => ReadNumber<double>(value),
        [typeof(Vector2)] = value => new Vector2(ReadVector(value, 2)),
        [typeof(Vector3)] = value => new Vector3(ReadVector(value, 3)),
        [typeof(Vector4)] = value => new Vector4(ReadVector(value, 4)),
        [typeof(Quaternion)] = value => ReadRotation(value),
        [typeof(Rect)] = value => ReadRect(value),
        [typeof(Bounds)] = value => ReadBounds(value),
        [typeof(Color)] = value => ColorReader.Read(value, value.Scope.Library.Settings.Palette),
        [typeof(Curve)] = ReadCurve,
        [typeof(LayerMask)] = value => ReadMask(value),
    }.ToFrozenDictionary();

    /// <summary>
    /// The match is on the exact type; null tells the caller that the table has no reader for it.
    /// </summary>
    public static Func<ContentValue, object?>? For(Type type) => Readers.GetValueOrDefault(type);

    /// <summary>
    /// Only a flags enum may be written as a list, whose members are combined: names worth 1 and 4
    /// give 5. An unknown name is reported and adds no bits.
    /// </summary>
    public static object ReadEnum(ContentValue value, Type type)
    {
        var isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        var names = Enum.GetNames(type);
        var bits = 0L;
        foreach (var item in isFlags ? value.Items : [value])
        {
            // Hyphens are dropped and case is ignored, so 'upper-left' matches UpperLeft.
            var word = item.Text.Replace("-", "");
            if (Array.Find(names, name => name.Equals(word, StringComparison.OrdinalIgnoreCase)) is { } found)
                bits |= Convert.ToInt64(Enum.Parse(type, found), CultureInfo.InvariantCulture);
            else
                item.Unknown(type.Name, names);
        }
        return Enum.ToObject(type, bits);
    }

    public static int ReadLayer(ContentValue name)
    {
        var layer = Layers.IndexOf(name.Text);
        if (layer < 0)
            name.Unknown("layer", Layers.Names);
        // An unknown name, reported above, falls back to layer 0 instead of a negative number.
        return Math.Max(layer, 0);
    }

    /// <summary>
    /// The array has exactly the wanted length even after a mistake, so callers may index it
    /// without a check.
    /// </summary>
    public static float[] ReadNumbers(ContentValue value, int count, string form)
    {
        if (value.Node.Items.Length == count)
            return Array.ConvertAll(value.Node.Items, item => ReadNumber<float>(value.Beside(item)));

        value.Expected(form);
        return new float[count];
    }

    private static string? ReadText(ContentValue value)
    {
        if (value.IsList || value.IsMapping)
            value.Expected("text");
        // An empty value gives null without a mistake; a list or mapping gives null after one.
        return value.IsScalar ? value.Text : null;
    }

    private static T Parse<T>(ContentValue value, string form)
        where T : struct, IParsable<T>
    {
        if (!T.TryParse(value.Text, CultureInfo.InvariantCulture, out var parsed))
            value.Expected(form);
        return parsed;
    }

    /// <summary>
    /// TryParse accepts the word NaN, so it has to be turned away explicitly.
    /// </summary>
    private static T ReadNumber<T>(ContentValue value)
        where T : struct, INumber<T>
    {
        // Without the style "1,5" would be read as fifteen.
        if (
            T.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && !T.IsNaN(number)
        )
            return number;

        value.Expected("a number");
        return T.Zero;
    }

    /// <summary>
    /// One number fills every axis: 2 as a Vector3 is (2, 2, 2).
    /// </summary>
    private static float[] ReadVector(ContentValue value, int count) =>
        value.IsScalar
            ? [.. Enumerable.Repeat(ReadNumber<float>(value), count)]
            : ReadNumbers(value, count, $"a list of {count} numbers");

    /// <summary>
    /// A single number is the yaw, so 90 means the same as [0, 90, 0].
    /// </summary>
    private static Quaternion ReadRotation(ContentValue value) =>
        value.IsScalar
            ? Quaternion.FromAngles(0f, ReadNumber<float>(value), 0f)
            : Quaternion.FromAngles(new Vector3(ReadNumbers(value, 3, "a yaw or [pitch, yaw, roll]")));

    private static Rect ReadRect(ContentValue value)
    {
        var numbers = ReadNumbers(value, 4, "[x, y, width, height]");
        var corner = new Vector2(numbers[0], numbers[1]);
        // The second argument is the opposite corner, not the size: [1, 2, 3, 4] spans (1, 2) to
        // (4, 6).
        return new Rect(corner, corner + new Vector2(numbers[2], numbers[3]));
    }

    private static Bounds ReadBounds(ContentValue value)
    {
        value.AllowOnly(nameof(Bounds), ["center", "size"]);
        // The size is halved for Around, so [2, 4, 6] is passed as (1, 2, 3); a field left out
        // counts as zero.
        return Bounds.Around(value["center"]?.As<Vector3>() ?? default, (value["size"]?.As<Vector3>() ?? default) / 2f);
    }

    private static Curve? ReadCurve(ContentValue value)
    {
        if (value.IsEmpty)
            return null;
        if (value.IsScalar)
            return value.Text == "linear" ? Curve.Linear(0f, 0f, 1f, 1f) : Curve.Constant(ReadNumber<float>(value));

        // One key with four numbers makes four the required length for all, so a curve cannot mix
        // keys with and without slopes.
        var hasSlopes = value.Items.Any(key => key.Node.Items.Length == 4);
        var form = hasSlopes ? "[time, value, slope in, slope out], as other keys have slopes" : "[time, value]";
        var keys = value.Items.Select(key => ReadNumbers(key, hasSlopes ? 4 : 2, form)).ToList();
        // Times must rise strictly: 0, 1, 1 is reported because the last two are equal. The curve
        // is built all the same.
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First[0] >= pair.Second[0]))
            value.Error("a curve's keys must rise in time");
        return hasSlopes
            ? new Curve(keys.Select(key => new CurveKey(key[0], key[1], key[2], key[3])))
            : Curve.Through([.. keys.Select(key => new Vector2(key))]);
    }

    /// <summary>
    /// A single name counts as a list of itself, and an empty value gives a mask of no layers.
    /// </summary>
    private static LayerMask ReadMask(ContentValue value) =>
        value.Text == "all"
            ? LayerMask.All
            : value.Items.Aggregate(LayerMask.None, (mask, name) => mask | LayerMask.Of(ReadLayer(name)));
}
