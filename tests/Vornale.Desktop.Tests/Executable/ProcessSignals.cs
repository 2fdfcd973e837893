/*
 * Calls libc's kill with the process id and a signal number, and fails the test unless the call
 * returns zero.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vornale.Desktop.Tests.Executable;

/// <summary>Sends a process the signals that <see cref="Process.Kill()"/> cannot.</summary>
internal static class ProcessSignals
{
    /// <summary>
    /// The members of PosixSignal do not have the system's numbers, so SIGINT is sent as 2 and
    /// every other value as 15, which is SIGTERM.
    /// </summary>
    public static void Signal(this Process process, PosixSignal signal) =>
        Assert.Equal(0, Kill(process.Id, signal == PosixSignal.SIGINT ? 2 : 15));

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
