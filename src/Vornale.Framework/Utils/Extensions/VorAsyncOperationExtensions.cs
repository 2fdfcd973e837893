namespace Vornale.Utils.Extensions;

/// <summary>Awaiting an engine operation, such as a scene load, that may be missing.</summary>
public static class VorAsyncOperationExtensions
{
    /// <summary>Completes on the main loop once the operation is done, and at once when there is none.</summary>
    public static Task ToTask(this IAsyncResult? operation) =>
        operation is null ? Task.CompletedTask : MainLoop.Until(() => operation.IsCompleted);

    /// <summary>The same, giving the operation itself when it is a <typeparamref name="T"/>.</summary>
    public static async Task<T?> ToTask<T>(this IAsyncResult? operation)
        where T : class
    {
        await operation.ToTask();
        return operation as T;
    }
}
