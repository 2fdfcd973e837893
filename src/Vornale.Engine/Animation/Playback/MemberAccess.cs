using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vornale.Engine.Content.Schema;

namespace Vornale.Engine.Animation.Playback;

/// <summary>Reads and writes a member as one number. It is compiled, because reflection would allocate on every frame.</summary>
internal sealed record MemberAccess(Func<object, float> Read, Action<object, float> Write)
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly
        | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<(Type Owner, string Path), MemberAccess?> Known = new();

    public static MemberAccess ActiveSwitch { get; } =
        new(
            owner => ((SceneObject)owner).IsActive ? 1f : 0f,
            (owner, value) => ((SceneObject)owner).SetActive(value >= 0.5f)
        );

    /// <summary>
    /// Has a worker compile, for each component class of that name, what members such as "Light.intensity" need. A
    /// compilation takes milliseconds, which the first frame that plays a clip on them would otherwise spend.
    /// </summary>
    public static void CompileAhead(string[] members)
    {
        if (members.Length == 0)
            return;

        Task.Run(() =>
        {
            foreach (var path in members)
            {
                if (path.Split('.', 2) is not [var typeName, var member])
                    continue;
                foreach (var type in KnownTypes.Named(typeName, typeof(Component)))
                    Find(type, member);
            }
        });
    }

    /// <summary>For a number, a switch, or a part of a vector or colour such as "color.a"; null for anything else.</summary>
    public static MemberAccess? Find(Type owner, string path) =>
        Known.GetOrAdd((owner, path), static key => Compile(key.Owner, key.Path.Split('.', 2)));

    private static MemberAccess? Compile(Type type, string[] path)
    {
        if (WritableMember(type, path[0]) is not { } info)
            return null;

        // Where a property guards the authored field, its setter is what tells the component of a change.
        const BindingFlags anyPublic = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        if (info is FieldInfo && type.GetProperty(path[0], anyPublic) is { SetMethod.IsPublic: true } guard)
            info = guard;

        var owner = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(float));
        var member = Expression.MakeMemberAccess(Expression.Convert(owner, type), info);
        (Expression Read, Expression Written)? conversion = path switch
        {
            [_] when member.Type == typeof(float) || member.Type == typeof(int) => (
                Expression.Convert(member, typeof(float)),
                Expression.Convert(value, member.Type)
            ),
            [_] when member.Type == typeof(bool) => (
                Expression.Condition(member, Expression.Constant(1f), Expression.Constant(0f)),
                Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f))
            ),
            [_, [var letter]] when PartsOf(member.Type).IndexOf(letter) is var part and >= 0 => (
                Expression.Call(typeof(MemberAccess), nameof(Part), [member.Type], member, Expression.Constant(part)),
                Expression.Call(
                    typeof(MemberAccess),
                    nameof(WithPart),
                    [member.Type],
                    member,
                    Expression.Constant(part),
                    value
                )
            ),
            _ => null,
        };

        return conversion is var (read, written)
            ? new MemberAccess(
                Expression.Lambda<Func<object, float>>(read, owner).Compile(),
                Expression.Lambda<Action<object, float>>(Expression.Assign(member, written), owner, value).Compile()
            )
            : null;
    }

    private static MemberInfo? WritableMember(Type? type, string name) =>
        type is null
            ? null
            : type.GetMember(name, Declared)
                .FirstOrDefault(member =>
                    member is PropertyInfo { CanWrite: true } or FieldInfo
                    && member.IsDefined(typeof(AuthoredAttribute))
                )
                ?? WritableMember(type.BaseType, name);

    private static string PartsOf(Type type) =>
        type == typeof(Color) ? "rgba"
        : type == typeof(Vector3) ? "xyz"
        : type == typeof(Vector2) ? "xy"
        : "";

    private static float Part<T>(T whole, int part) => Unsafe.Add(ref Unsafe.As<T, float>(ref whole), part);

    private static T WithPart<T>(T whole, int part, float value)
    {
        Unsafe.Add(ref Unsafe.As<T, float>(ref whole), part) = value;
        return whole;
    }
}
