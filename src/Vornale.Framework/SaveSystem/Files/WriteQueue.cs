namespace Vornale.SaveSystem.Files;

/// <summary>
/// Puts the writes to one file in order. Workers may run in any order, so each text is numbered when it is handed
/// in, and one that is older than the text on the disk is dropped.
/// </summary>
internal sealed class WriteQueue(SaveFile file, TaskScheduler workers, Action? afterWrite = null)
{
    private readonly Lock writeLock = new();
    private long queuedWriteSequence;
    private long writtenSequence;
    private Task queuedWrites = Task.CompletedTask;

    /// <returns>Whether this text, or a newer one, has reached the disk.</returns>
    public Task<bool> Write(string text, bool writeAsync)
    {
        var sequence = ++queuedWriteSequence;
        if (!writeAsync)
            return Task.FromResult(WriteToDisk(text, sequence));

        var write = new TaskFactory(workers).StartNew(() => WriteToDisk(text, sequence));
        queuedWrites = Task.WhenAll(queuedWrites, write);
        return write;
    }

    /// <summary>Waits for the write in progress, and drops those that have not begun.</summary>
    public void Cancel()
    {
        lock (writeLock)
            writtenSequence = ++queuedWriteSequence;
    }

    public void Drain() => queuedWrites.Wait();

    private bool WriteToDisk(string text, long sequence)
    {
        lock (writeLock)
        {
            if (sequence < writtenSequence)
                return true;
            if (!file.WriteAtomic(text))
                return false;

            writtenSequence = sequence;
            afterWrite?.Invoke();
            return true;
        }
    }
}
