namespace Vornale.SaveSystem.Files;

/// <summary>
/// Puts the writes to one file in order. Workers may run in any order, so each text is numbered when it is handed
/// in, and one that is older than the text on the disk is dropped. A write at once is whole in the file when it
/// returns, which a killed process cannot undo; only the wait for the device is left to a worker. That worker
/// is always a real one: the flush holds nothing back, and nothing waits for it but quitting.
/// </summary>
internal sealed class WriteQueue(SaveFile file, TaskScheduler workers, Action? afterWrite = null)
{
    private readonly SaveText texts = new();
    private readonly Lock writeLock = new();
    private long queuedWriteSequence;
    private long writtenSequence;
    private Task queuedWrites = Task.CompletedTask;

    /// <summary>Turns the record into text here and now, so that the worker never touches it.</summary>
    /// <returns>Whether this text, or a newer one, has reached the disk.</returns>
    public Task<bool> Write(ISaveData record, bool prettyPrint, bool writeAsync)
    {
        var text = texts.Of(record, prettyPrint);
        var sequence = ++queuedWriteSequence;
        if (!writeAsync)
        {
            var isWritten = WriteToDisk(text, sequence, flushToDisk: false);
            if (isWritten)
                Queue(Task.Run(file.Flush));
            return Task.FromResult(isWritten);
        }

        return Queue(new TaskFactory(workers).StartNew(() => WriteToDisk(text, sequence, flushToDisk: true)));
    }

    /// <summary>Waits for the write in progress, and drops those that have not begun.</summary>
    public void Cancel()
    {
        lock (writeLock)
            writtenSequence = ++queuedWriteSequence;
    }

    public void Drain() => queuedWrites.Wait();

    private T Queue<T>(T work)
        where T : Task
    {
        queuedWrites = Task.WhenAll(queuedWrites, work);
        return work;
    }

    private bool WriteToDisk(ArraySegment<byte> text, long sequence, bool flushToDisk)
    {
        try
        {
            lock (writeLock)
            {
                if (sequence < writtenSequence)
                    return true;
                if (!file.WriteAtomic(text, flushToDisk))
                    return false;

                writtenSequence = sequence;
                afterWrite?.Invoke();
                return true;
            }
        }
        finally
        {
            texts.GiveBack(text);
        }
    }
}
