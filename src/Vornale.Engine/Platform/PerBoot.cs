using System.Runtime.CompilerServices;

namespace Vornale.Engine.Platform;

/// <summary>
/// The one home of static state. Each kind of state is made on first use and forgotten when the host shuts down, so
/// one process can boot, quit and boot the game again.
/// </summary>
public static class PerBoot
{
    private static readonly Stack<Action> Releases = [];

    /// <summary>This boot's <typeparamref name="T"/>. If it is disposable, it is disposed when the boot ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Get<T>()
        where T : class, new() => Slot<T>.Value ?? Create<T>();

    internal static void Reset()
    {
        lock (Releases)
        {
            while (Releases.TryPop(out var release))
                release();
        }
    }

    private static T Create<T>()
        where T : class, new()
    {
        lock (Releases)
        {
            if (Slot<T>.Value is { } madeMeanwhile)
                return madeMeanwhile;

            var state = Slot<T>.Value = new T();
            Releases.Push(() =>
            {
                (state as IDisposable)?.Dispose();
                Slot<T>.Value = null;
            });
            return state;
        }
    }

    /// <summary>Holds the one instance of a class, so that finding it needs no lookup.</summary>
    private static class Slot<T>
        where T : class
    {
        public static T? Value;
    }
}
