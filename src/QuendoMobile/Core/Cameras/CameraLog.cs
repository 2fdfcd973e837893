using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Cameras;

/// <summary>The log of the camera service and its parts.</summary>
internal static class CameraLog
{
    private const string Tag = "[CameraService] ";

    public static void Verbose(string text) => VorDebug.LogVerbose(Tag + text);

    public static void Info(string text) => VorDebug.Log(Tag + text);

    public static void Warning(string text) => VorDebug.LogWarning(Tag + text);
}
