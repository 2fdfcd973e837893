/*
 * Gives the sample service three authored values, each with a default, so a new instance is usable
 * without content.
 */
namespace Vornale.Services.Samples;

/// <summary>The settings of <see cref="DummyService"/>.</summary>
public sealed class DummyServiceSettings : BaseServiceSettings
{
    [Authored]
    public bool EnableDebugLogs { get; set; } = true;

    [Authored]
    public float TestInterval { get; set; } = 5f;

    [Authored]
    public string TestMessage { get; set; } = "DummyService is working!";
}
