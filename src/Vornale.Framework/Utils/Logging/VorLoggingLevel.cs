namespace Vornale.Utils.Logging;

/// <summary>How much a log line matters; any combination is a mask of the lines to write.</summary>
[Flags]
public enum VorLoggingLevel
{
    None = 0,
    Verbose = 1,
    Logs = 2,
    Warnings = 4,
    Errors = 8,
}

/// <summary>Bit tests on <see cref="VorLoggingLevel"/>.</summary>
public static class VorLoggingLevelExtensions
{
    /// <summary>Whether the two masks share at least one level.</summary>
    public static bool HasFlagFast(this VorLoggingLevel value, VorLoggingLevel flag) => (value & flag) != 0;
}
