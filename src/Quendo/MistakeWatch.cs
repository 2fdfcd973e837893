namespace Quendo;

/// <summary>Ends the game at the first mistake in its content, and keeps what follows from that out of the log.</summary>
internal sealed class MistakeWatch
{
    public ContentError? First { get; private set; }

    public void Note(ContentError mistake)
    {
        First ??= mistake;
        App.GiveUp();
    }

    public void Write(LogEntry entry)
    {
        if (First is null)
            LogEntry.WriteToConsole(entry);
    }
}
