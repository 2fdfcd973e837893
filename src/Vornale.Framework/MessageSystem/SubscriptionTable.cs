namespace Vornale.MessageSystem;

/// <summary>
/// The handlers of each message class, in subscription order. A class's array is replaced, never changed, so a
/// delivery walks the handlers as they were when it began without having to copy them.
/// </summary>
internal sealed class SubscriptionTable
{
    private readonly Dictionary<Type, Subscription[]> byClass = [];

    public Subscription[] Of(Type messageClass) => byClass.TryGetValue(messageClass, out var found) ? found : [];

    /// <param name="underAnyAction">Whether the same handler under another action id counts as a duplicate.</param>
    public void Add(Type messageClass, Subscription added, bool underAnyAction)
    {
        var current = Of(messageClass);
        var isDuplicate = current.Any(other =>
            other.Handler.Equals(added.Handler) && (underAnyAction || other.ActionId == added.ActionId)
        );
        if (!isDuplicate)
            byClass[messageClass] = [.. current, added];
    }

    public void Remove(Type messageClass, Delegate handler) =>
        byClass[messageClass] = Array.FindAll(Of(messageClass), other => !other.Handler.Equals(handler));

    public void Clear(Type messageClass) => byClass.Remove(messageClass);

    public void ClearAll() => byClass.Clear();
}
