namespace Vornale.Engine.Platform;

/// <summary>The channels of the log.</summary>
public enum LogChannel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, with the object it is about and the exception behind it, if any.</summary>
public sealed record LogEntry(LogChannel Channel, string Text, string? Subject = null, Exception? Exception = null)
{
    public static void WriteToConsole(LogEntry entry) =>
        (entry.Channel == LogChannel.Info ? Console.Out : Console.Error).WriteLine(entry);

    public override string ToString()
    {
        var label = Channel == LogChannel.Info ? "" : $"{Channel.ToString().ToLowerInvariant()}: ";
        var subject = Subject is null ? "" : $" ({Subject})";
        var trace = Exception?.StackTrace is { } lines ? Environment.NewLine + lines : "";
        return label + Text + subject + trace;
    }
}
