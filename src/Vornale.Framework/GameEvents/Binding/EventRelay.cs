/*
 * Builds a handler of the event's own delegate type at run time. The constructor picks the Receive
 * method by argument count, closes it over the argument types and attaches it; when the event
 * fires, that method packs the arguments into an array for onFired. The relay stays attached until
 * Detach.
 */
using System.Reflection;

namespace Vornale.GameEvents.Binding;

/// <summary>Listens to a component's event, whatever its delegate type, and passes its arguments on as an array.</summary>
internal sealed class EventRelay
{
    /// <summary>
    /// Indexed by the number of arguments, so it needs an entry for each count from 0 to
    /// GameMembers.MaxArguments.
    /// </summary>
    private static readonly string[] ReceiverNames =
    [
        nameof(Receive0),
        nameof(Receive1),
        nameof(Receive2),
        nameof(Receive3),
        nameof(Receive4),
    ];

    private readonly Component source;
    private readonly EventInfo info;
    private readonly Action<object?[]> onFired;
    private readonly Delegate? handler;

    /// <summary>Attaches to the event, unless it has more arguments than can be relayed.</summary>
    public EventRelay(Component source, EventInfo info, Action<object?[]> onFired)
    {
        (this.source, this.info, this.onFired) = (source, info, onFired);
        var types = GameMembers.ArgumentTypes(info);
        if (types.Length > GameMembers.MaxArguments)
            return;

        var receiver = typeof(EventRelay).GetMethod(
            ReceiverNames[types.Length],
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        // The exact types matter, because delegates have no variance for value types: an
        // Action<int> needs Receive1<int>.
        handler = (types is [] ? receiver : receiver.MakeGenericMethod(types)).CreateDelegate(
            info.EventHandlerType!,
            this
        );
        info.AddEventHandler(source, handler);
    }

    public void Detach() => info.RemoveEventHandler(source, handler);

    private void Receive0() => onFired([]);

    private void Receive1<TA>(TA a) => onFired([a]);

    private void Receive2<TA, TB>(TA a, TB b) => onFired([a, b]);

    private void Receive3<TA, TB, TC>(TA a, TB b, TC c) => onFired([a, b, c]);

    private void Receive4<TA, TB, TC, TD>(TA a, TB b, TC c, TD d) => onFired([a, b, c, d]);
}
