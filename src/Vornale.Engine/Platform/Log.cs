namespace Vornale.Engine.Platform;

/// <summary>The platform log. It may be written from any thread.</summary>
public static class Log
{
    /// <summary>Raised for every line, after the host has received it.</summary>
    public static event Action<LogEntry>? Written
    {
        add => PerBoot.Get<State>().Listeners += value;
        remove => PerBoot.Get<State>().Listeners -= value;
    }

    public static void Info(string text, EngineObject? context = null) =>
        Write(new(LogChannel.Info, text, context?.ToString()));

    public static void Warning(string text, EngineObject? context = null) =>
        Write(new(LogChannel.Warning, text, context?.ToString()));

    public static void Error(string text, EngineObject? context = null) =>
        Write(new(LogChannel.Error, text, context?.ToString()));

    public static void Exception(Exception error, EngineObject? context = null) =>
        Write(new(LogChannel.Error, $"{error.GetType().Name}: {error.Message}", context?.ToString(), error));

    private static void Write(LogEntry entry)
    {
        var state = PerBoot.Get<State>();
        lock (state)
        {
            (App.Current.Options?.LogSink ?? LogEntry.WriteToConsole)(entry);
            state.Listeners?.Invoke(entry);
        }
    }

    /// <summary>Who listens to the log during this boot.</summary>
    private sealed class State
    {
        public Action<LogEntry>? Listeners { get; set; }
    }
}
