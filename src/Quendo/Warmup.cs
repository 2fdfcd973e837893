using System.Linq.Expressions;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime;
using System.Runtime.CompilerServices;
using QuendoMobile.Core.Saving;
using Vornale.Engine;
using Vornale.Engine.Cameras;
using Vornale.Engine.UI.Painting;
using Vornale.SaveSystem;
using Vornale.Services;

namespace Quendo;

/// <summary>
/// Has spare cores do ahead of time what the main thread would otherwise stop for on first use, in the launch or in the
/// middle of play: compiling code, parsing content and pictures, and learning the shape of a save.
/// </summary>
internal static class Warmup
{
    /// <summary>Beside the executable: the runtime's note of which methods the last launch needed.</summary>
    public const string LaunchProfile = "launch.profile";

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    public static void Begin(ContentSource content)
    {
        // A full collection that stops the game costs several frames; this leaves them to the background.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        // The profile also covers libraries and generic code, but only what the last launch came to.
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(LaunchProfile);
        content.ParseAhead();
        // The loading screen and the HUD draw theirs first, as the launch ends.
        OnOwnThread(() => SvgPictures.ParseAll(content, first: "ui/"));
        OnOwnThread(RehearseSaving);
        OnOwnThread(RehearseAnimatedMembers);
        OnOwnThread(() => Compile(typeof(EngineHost).Assembly));
        OnOwnThread(() =>
        {
            Compile(typeof(ServiceLocator).Assembly);
            Compile(typeof(QuendoSaveData).Assembly);
        });
    }

    /// <summary>The pool's threads are left to the work that the launch waits for.</summary>
    private static void OnOwnThread(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static void RehearseSaving() =>
        SaveJson.Overwrite(new QuendoSaveData(), SaveJson.Serialize(new QuendoSaveData(), prettyPrint: true));

    /// <summary>
    /// A clip compiles a reader and a writer for each member that it animates, and the first would otherwise have the
    /// compiler of expressions compile much of itself, in the middle of the first talk or screen.
    /// </summary>
    private static void RehearseAnimatedMembers()
    {
        var (owner, value) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(float)));
        var member = Expression.Property(Expression.Convert(owner, typeof(Camera)), nameof(Camera.FieldOfView));
        Expression.Lambda<Func<object, float>>(member, owner).Compile();
        Expression.Lambda<Action<object, float>>(Expression.Assign(member, value), owner, value).Compile();
    }

    private static void Compile(Assembly assembly)
    {
        foreach (var method in CompilableMethods(assembly))
            RuntimeHelpers.PrepareMethod(method);

        var types = assembly.GetTypes();

        // Generic code is compiled for each kind of type that it is given, which a generic definition does not tell:
        // these are the kinds that the assembly's own types derive from and keep in their fields.
        foreach (var generic in types.SelectMany(GenericsUsedBy).Distinct())
        {
            RuntimeTypeHandle[] arguments = [.. generic.GetGenericArguments().Select(argument => argument.TypeHandle)];
            foreach (var method in CompilableMethods(generic))
                RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        }
    }

    /// <summary>
    /// Read from the assembly's metadata rather than through reflection, which would make and keep an object for each
    /// of its tens of thousands of methods.
    /// </summary>
    private static unsafe List<RuntimeMethodHandle> CompilableMethods(Assembly assembly)
    {
        List<RuntimeMethodHandle> methods = [];
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return methods;

        var metadata = new MetadataReader(blob, length);
        var module = assembly.ManifestModule.ModuleHandle;
        foreach (var handle in metadata.MethodDefinitions)
        {
            var method = metadata.GetMethodDefinition(handle);
            if (
                (method.Attributes & MethodAttributes.Abstract) == 0
                && (method.ImplAttributes & MethodImplAttributes.CodeTypeMask) != MethodImplAttributes.Runtime
                && method.GetGenericParameters().Count == 0
                && metadata.GetTypeDefinition(method.GetDeclaringType()).GetGenericParameters().Count == 0
            )
                methods.Add(module.ResolveMethodHandle(MetadataTokens.GetToken(handle)));
        }
        return methods;
    }

    private static IEnumerable<MethodBase> CompilableMethods(Type type) =>
        type.GetMethods(Declared)
            .Concat<MethodBase>(type.GetConstructors(Declared))
            .Where(method => method is { ContainsGenericParameters: false, IsAbstract: false })
            .Where(method => method.MethodImplementationFlags != MethodImplAttributes.Runtime);

    /// <summary>The closed generic types among a type's bases and fields, and among their type arguments.</summary>
    private static IEnumerable<Type> GenericsUsedBy(Type type)
    {
        if (type.ContainsGenericParameters)
            return [];

        var bases = new List<Type>();
        for (var each = type.BaseType; each is not null; each = each.BaseType)
            bases.Add(each);
        return bases.Concat(type.GetFields(Declared).Select(field => field.FieldType)).SelectMany(Closed);

        static IEnumerable<Type> Closed(Type used) =>
            used is { IsGenericType: true, ContainsGenericParameters: false }
                ? used.GetGenericArguments().SelectMany(Closed).Prepend(used)
                : [];
    }
}
