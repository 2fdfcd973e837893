using Vornale.SaveSystem.Files;

namespace Vornale.Framework.Tests.SaveSystem;

/// <summary>A disk that dies after a number of changes, half-way through the next if that is a write.</summary>
internal sealed class FaultyDisk : Disk
{
    public int ChangesLeft { get; set; } = int.MaxValue;

    public bool FailsToRead { get; init; }

    public override string Read(string path) => FailsToRead ? throw new IOException("Bad sector.") : base.Read(path);

    /// <summary>The files that were made to reach the device after they had been written, and on which threads.</summary>
    public List<string> Flushed { get; } = [];
    public List<int> FlushingThreads { get; } = [];

    public override void Write(string path, ReadOnlyMemory<byte> text, bool flushToDisk = true)
    {
        if (ChangesLeft == 0)
            base.Write(path, text[..(text.Length / 2)], flushToDisk);
        Change(() => base.Write(path, text, flushToDisk));
    }

    public override void Flush(string path)
    {
        base.Flush(path);
        lock (Flushed)
        {
            Flushed.Add(Path.GetFileName(path));
            FlushingThreads.Add(Environment.CurrentManagedThreadId);
        }
    }

    public override void Move(string from, string to) => Change(() => base.Move(from, to));

    public override void Delete(string path) => Change(() => base.Delete(path));

    private void Change(Action operation)
    {
        if (ChangesLeft-- <= 0)
            throw new IOException("The disk has gone.");
        operation();
    }
}
