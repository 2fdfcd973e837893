namespace Vornale.Utils.Logging;

/// <summary>Logs through <see cref="VorDebug"/> with an engine object as the line's context.</summary>
public static class VorDebugExtensions
{
    public static void LogVerbose(this EngineObject context, object message) => VorDebug.LogVerbose(message, context);

    public static void Log(this EngineObject context, object message) => VorDebug.Log(message, context);

    public static void LogWarning(this EngineObject context, object message) => VorDebug.LogWarning(message, context);

    public static void LogError(this EngineObject context, object message) => VorDebug.LogError(message, context);
}
