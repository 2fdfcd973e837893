using System.Runtime.InteropServices;

namespace Vornale.Desktop;

/// <summary>While it exists, Ctrl-C and the system's requests to end are noted instead of killing the process.</summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool hasArrived;

    public StopSignals() =>
        registrations = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, Note)
        );

    public bool HasArrived => hasArrived;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Note(PosixSignalContext context)
    {
        // A second signal ends the process the hard way, in case the game hangs.
        context.Cancel = !hasArrived;
        hasArrived = true;
    }
}
