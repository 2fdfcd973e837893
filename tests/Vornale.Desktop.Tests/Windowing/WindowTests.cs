namespace Vornale.Desktop.Tests.Windowing;

/// <summary>
/// The tests that use SDL in this process. Its systems are one per process, so they take turns, whatever
/// the runner is told about running tests side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTests
{
    public const string Name = "Windows in this process";
}
