using System.Collections.Concurrent;
using System.Reflection;
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Content.Schema;

/// <summary>What reading, copying and checking need to know about a type, worked out once per process.</summary>
internal sealed class TypeShape
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, TypeShape> Known = new();

    private readonly Type type;

    private TypeShape(Type type)
    {
        this.type = type;
        Members = [.. AuthoredMembersOf(type)];
        Shorthand = Array.FindLast(Members, member => member.IsShorthand);
        Collection = CollectionShape.Of(type);
        CanCreate = type.IsValueType || (!type.IsAbstract && type.GetConstructor(AnyInstance, []) is not null);
        IsSharedByCopies =
            Members.Length == 0
            && Collection is null
            && (type.IsValueType || !CanCreate || type.IsAssignableTo(typeof(IShorthand)));
    }

    /// <summary>Base classes' members first.</summary>
    public AuthoredMember[] Members { get; }
    public AuthoredMember? Shorthand { get; }
    public CollectionShape? Collection { get; }
    public bool CanCreate { get; }

    /// <summary>True for numbers, text and immutable values, which a copy takes as they are.</summary>
    public bool IsSharedByCopies { get; }

    public static TypeShape Of(Type type) => Known.GetOrAdd(type, static type => new TypeShape(type));

    /// <summary>
    /// Works out the shapes of these types, and of whatever their members hold, so that reading and copying content
    /// seldom stops for reflection.
    /// </summary>
    public static void LearnAhead(IEnumerable<Type> types)
    {
        var (seen, next) = (new HashSet<Type>(), new Stack<Type>(types.Reverse()));
        while (next.TryPop(out var type))
        {
            if (!seen.Add(type) || type.ContainsGenericParameters)
                continue;

            TypeShape shape;
            try
            {
                shape = Of(type);
            }
            catch (Exception mistake) when (mistake is InvalidOperationException or ArgumentException)
            {
                // Only a head start: content that uses such a type hears of the mistake when it is read.
                continue;
            }
            foreach (var member in shape.Members)
                next.Push(member.Type);
            if (shape.Collection is { Item: var item, Key: var key })
            {
                next.Push(item);
                if (key is not null)
                    next.Push(key);
            }
        }
    }

    public object Create() => Activator.CreateInstance(type, nonPublic: true)!;

    public AuthoredMember? Find(string name)
    {
        for (var i = Members.Length - 1; i >= 0; i--)
            if (Members[i].Name == name)
                return Members[i];
        return null;
    }

    private static IEnumerable<AuthoredMember> AuthoredMembersOf(Type type)
    {
        if (type.Assembly == typeof(object).Assembly || type.BaseType is null)
            return [];

        const BindingFlags declared = AnyInstance | BindingFlags.DeclaredOnly;
        var own = type.GetFields(declared)
            .Concat<MemberInfo>(type.GetProperties(declared))
            .Where(member => member.IsDefined(typeof(AuthoredAttribute), inherit: false))
            .Select(member => new AuthoredMember(member));
        return Of(type.BaseType).Members.Concat(own);
    }
}
