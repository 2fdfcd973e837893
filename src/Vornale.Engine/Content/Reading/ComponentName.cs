/*
 * Holds a component class and a place counted from 1; Read parses the pair from text and FindOn
 * looks it up on an object.
 */
namespace Vornale.Engine.Content.Reading;

/// <summary>Picks one of an object's components: <c>BoxCollider</c> is the first of its class, <c>BoxCollider#2</c> the second.</summary>
internal readonly record struct ComponentName(Type Type, int Number)
{
    public static ComponentName? Read(ContentValue value, Type expected)
    {
        var parts = value.Text.Split('#', 2);
        var number = 1;
        if (parts.Length == 2 && (!int.TryParse(parts[1], out number) || number < 1))
        {
            value.Expected("a number from 1 up after '#'");
            return null;
        }

        // With either of these types expected, the name is resolved against Component instead,
        // since only a component can be picked here.
        var baseType = expected == typeof(EngineObject) || expected == typeof(SceneNode) ? typeof(Component) : expected;
        var what = baseType == typeof(Component) ? "component" : null;
        return TypeNames.Resolve(value.Part(parts[0]), baseType, what) is { } type
            ? new ComponentName(type, number)
            : null;
    }

    public Component? FindOn(SceneObject target, bool orSubclass)
    {
        // Only matches lower the count, as && skips the decrement otherwise: for '#2' the first
        // match leaves 1 and the second reaches 0.
        var left = Number;
        foreach (var component in target.Components)
            if ((orSubclass ? Type.IsInstanceOfType(component) : component.GetType() == Type) && --left == 0)
                return component;
        return null;
    }

    public override string ToString() => Number == 1 ? Type.Name : $"{Type.Name}#{Number}";
}
