namespace Vornale.Utils.Logging;

/// <summary>The log mask of a build, so that it can be made quieter or louder without touching code.</summary>
public sealed class SavedBuildLogFlags : DataAsset
{
    [Authored]
    public VorLoggingLevel SavedLogLevel { get; set; }
}
