namespace Vornale.MessageSystem;

/// <summary>Keeps idle messages by class, so that steady publication allocates none.</summary>
public sealed class MessagePool
{
    private readonly Dictionary<Type, Stack<BaseMessage>> pools = [];

    public T Get<T>()
        where T : BaseMessage, new() => (T)Take(typeof(T));

    /// <summary>A message of a class known only at run time, which must be or derive from the one named.</summary>
    public T Get<T>(Type type)
        where T : BaseMessage =>
        typeof(T).IsAssignableFrom(type)
            ? (T)Take(type)
            : throw new ArgumentException($"Type {type?.FullName} is not a valid message type.");

    public void Return<T>(T? message)
        where T : BaseMessage
    {
        if (message is null)
            return;

        message.OnReset();
        // Filed under its own class, so that a request for a base class never yields a derived message.
        IdleOf(message.GetType()).Push(message);
    }

    public int GetPoolCount<T>()
        where T : BaseMessage => pools.GetValueOrDefault(typeof(T))?.Count ?? 0;

    public void Clear<T>()
        where T : BaseMessage => pools.Remove(typeof(T));

    public void ClearAll() => pools.Clear();

    private BaseMessage Take(Type type)
    {
        if (IdleOf(type).TryPop(out var message))
            return message;

        message = (BaseMessage)Activator.CreateInstance(type)!;
        message.OnReset();
        return message;
    }

    private Stack<BaseMessage> IdleOf(Type type) => pools.TryGetValue(type, out var idle) ? idle : pools[type] = [];
}
