using Vornale.SaveSystem.Files;

namespace Vornale.Framework.Tests.SaveSystem;

/// <summary>A disk that dies after a number of changes, half-way through the next if that is a write.</summary>
internal sealed class FaultyDisk : Disk
{
    public int ChangesLeft { get; set; } = int.MaxValue;

    public bool FailsToRead { get; init; }

    public override string Read(string path) => FailsToRead ? throw new IOException("Bad sector.") : base.Read(path);

    public override void Write(string path, string text)
    {
        if (ChangesLeft == 0)
            base.Write(path, text[..(text.Length / 2)]);
        Change(() => base.Write(path, text));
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
