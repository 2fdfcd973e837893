using Vornale.Utils.Logging;

namespace Vornale.LevelSystem.Loading;

/// <summary>The loader's log lines. The verbose ones are written only when its settings ask for them.</summary>
internal sealed class LevelsLog(Levels service)
{
    public const string Prefix = "[Levels] ";

    private bool IsVerbose => service.Settings?.VerboseLogging ?? false;

    public static void Warning(string text) => VorDebug.LogWarning(Prefix + text);

    public static void Error(string text) => VorDebug.LogError(Prefix + text);

    public void Verbose(string text)
    {
        if (IsVerbose)
            VorDebug.Log(Prefix + text);
    }

    public void VerboseWarning(string text)
    {
        if (IsVerbose)
            Warning(text);
    }
}
