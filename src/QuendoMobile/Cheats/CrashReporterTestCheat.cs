namespace QuendoMobile.Cheats;

/// <summary>Throws an exception that nothing catches, to show that a crash leaves its report.</summary>
public sealed class CrashReporterTestCheat : CheatIntegrationBase
{
    public const string CATEGORY = "Telemetry";

    protected override void WhenStarted() => AddOption("Throw Test Exception", Throw, CATEGORY);

    private static void Throw() =>
        throw new InvalidOperationException("A test of the crash reports, thrown from the debug panel: ignore it.");
}
