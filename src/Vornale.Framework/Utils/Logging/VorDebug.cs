using Platform = Vornale.Engine.Platform;

namespace Vornale.Utils.Logging;

/// <summary>The logger of the framework and the game. A mask of levels decides which lines reach the platform log.</summary>
public static class VorDebug
{
    public const string ConditionString = "VOR_DEBUGLOG";
    public const string DebugMessagePrefix = "[VOR_DEBUG] ";

    public const VorLoggingLevel DefaultLogLevel =
        VorLoggingLevel.Verbose | VorLoggingLevel.Logs | VorLoggingLevel.Warnings | VorLoggingLevel.Errors;

    /// <summary>The mask for tools, which use the framework while no game is running.</summary>
    public static VorLoggingLevel LoggingFlags
    {
        get => PerBoot.Get<State>().ToolFlags;
        set => PerBoot.Get<State>().ToolFlags = value;
    }

    /// <summary>The mask of the running game. A change lasts until the game stops.</summary>
    public static VorLoggingLevel BuildOnlyFlags
    {
        get => SavedBuildLogFlags.SavedLogLevel;
        set => SavedBuildLogFlags.SavedLogLevel = value;
    }

    public static VorLoggingLevel ActiveFlags => App.IsRunning ? BuildOnlyFlags : LoggingFlags;

    /// <summary>The build's mask asset, loaded on first use. Without one, every level is written.</summary>
    public static SavedBuildLogFlags SavedBuildLogFlags =>
        PerBoot.Get<State>().BuildFlags ??=
            StaticPaths.LoadAssetFromCoreFolder<SavedBuildLogFlags>(nameof(SavedBuildLogFlags))
            ?? new() { Name = nameof(SavedBuildLogFlags), SavedLogLevel = DefaultLogLevel };

    public static void LogVerbose(object message, EngineObject? context = null) =>
        LogInternal(VorLoggingLevel.Verbose, Platform.Log.Info, message, context);

    public static void Log(object message, EngineObject? context = null) =>
        LogInternal(VorLoggingLevel.Logs, Platform.Log.Info, message, context);

    public static void LogWarning(object message, EngineObject? context = null) =>
        LogInternal(VorLoggingLevel.Warnings, Platform.Log.Warning, message, context);

    public static void LogError(object message, EngineObject? context = null) =>
        LogInternal(VorLoggingLevel.Errors, Platform.Log.Error, message, context);

    private static void LogInternal(
        VorLoggingLevel level,
        Action<string, EngineObject?> channel,
        object message,
        EngineObject? context
    )
    {
        if (ActiveFlags.HasFlagFast(level))
            channel(DebugMessagePrefix + message.ToString(), context);
    }

    /// <summary>The logging levels of this boot.</summary>
    private sealed class State
    {
        public VorLoggingLevel ToolFlags = DefaultLogLevel;
        public SavedBuildLogFlags? BuildFlags;
    }
}
