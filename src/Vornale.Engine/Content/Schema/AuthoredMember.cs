/*
 * Gives access by reflection to one authored field or property of an owner object. The constructor
 * picks the route once: Get and Set use the field in storage if there is one, and otherwise the
 * property. TypeShape makes these for each type and RecordReader reads and writes through them.
 */
using System.Reflection;
using System.Text.Json;

namespace Vornale.Engine.Content.Schema;

/// <summary>A field or property marked <see cref="AuthoredAttribute"/>.</summary>
internal sealed class AuthoredMember
{
    /// <summary>
    /// Null for a writable property, whose setter must run.
    /// </summary>
    private readonly FieldInfo? storage;
    private readonly PropertyInfo? property;
    private bool? isRequired;

    public AuthoredMember(MemberInfo member)
    {
        property = member as PropertyInfo;
        // A property without a setter is written through its backing field, so a computed one
        // throws here. MaxSpeed is written maxSpeed in content.
        storage = property is { CanWrite: false } ? BackingFieldOf(property) : member as FieldInfo;
        Name = JsonNamingPolicy.CamelCase.ConvertName(member.Name);
        Type = property?.PropertyType ?? storage!.FieldType;
        IsShorthand = member.IsDefined(typeof(ShorthandAttribute), inherit: false);
    }

    /// <summary>The name as content writes it.</summary>
    public string Name { get; }
    public Type Type { get; }
    public bool IsShorthand { get; }

    /// <summary>Whether the code declares that it is never null.</summary>
    public bool IsRequired => isRequired ??= Nullability().ReadState == NullabilityState.NotNull;

    public object? Get(object owner) => storage is null ? property!.GetValue(owner) : storage.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (storage is null)
            property!.SetValue(owner, value);
        else
            storage.SetValue(owner, value);
    }

    /// <summary>
    /// Asks the property first, even when storage holds its backing field.
    /// </summary>
    private NullabilityInfo Nullability() =>
        property is null
            ? new NullabilityInfoContext().Create(storage!)
            : new NullabilityInfoContext().Create(property);

    /// <summary>
    /// Searches the declaring type, because a lookup on a derived class would not return a base
    /// class's private field.
    /// </summary>
    private static FieldInfo BackingFieldOf(PropertyInfo property) =>
        property.DeclaringType!.GetField(
            $"<{property.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic
        )
        ?? throw new InvalidOperationException(
            $"{property.DeclaringType.Name}.{property.Name} is authored but cannot be set."
        );
}
