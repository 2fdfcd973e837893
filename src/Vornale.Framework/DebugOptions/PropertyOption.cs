using System.Reflection;

namespace Vornale.DebugOptions;

/// <summary>A property of a container: a switch, a number, a text or an enumeration.</summary>
public sealed class PropertyOption(object container, PropertyInfo property, OptionAttribute listing)
    : DebugOption(listing.Name ?? property.Name, listing.Category)
{
    public Type Type => property.PropertyType;

    public bool IsReadOnly => property.GetSetMethod() is null;

    public bool IsNumber => !Type.IsEnum && Type.GetTypeCode(Type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    public object? Value
    {
        get => property.GetValue(container);
        set => property.SetValue(container, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    public string Text => Value?.ToString() ?? "";

    /// <summary>Takes what a tester has typed. A number is brought within its range; nonsense changes nothing.</summary>
    public void Enter(string text)
    {
        if (!IsNumber)
            Value = text;
        else if (ParseNumber(text) is { } number)
            Value = number;
    }

    private object? ParseNumber(string text)
    {
        if (!double.TryParse(text, out var number) || !double.IsFinite(number))
            return null;

        try
        {
            return Convert.ChangeType(Math.Clamp(number, listing.Min, listing.Max), Type);
        }
        catch (OverflowException)
        {
            return null;
        }
    }
}
