using System.Diagnostics;
using System.Runtime.InteropServices;
using Vornale.Desktop;

namespace Quendo.Dev.Show;

/// <summary>Gives a machine without a display one that lasts as long as this process.</summary>
internal static class VirtualScreen
{
    private static readonly Lazy<Process> Server = new(Start);

    public static void StartIfNeeded()
    {
        if (OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY"))
            _ = Server.Value;
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    private static Process Start()
    {
        // The server picks a free display and prints its number. It must not reset when its last window closes, which
        // would refuse the next one for a moment, nor end while this process may still open one, perhaps long after
        // the last. So a shell keeps it as long as this process lives, and ends it even after a crash.
        var start = new ProcessStartInfo("sh")
        {
            ArgumentList =
            {
                "-c",
                // The shell lets go of the pipes, so that they close if the server fails.
                "Xvfb -displayfd 1 -screen 0 3840x2160x24 -nolisten tcp -noreset & exec >/dev/null 2>&1; "
                    + "while kill -0 $PPID; do sleep 1; done; kill $!",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        var number =
            server.StandardOutput.ReadLine()
            ?? throw new DesktopException(
                $"The virtual screen did not start: {server.StandardError.ReadToEnd().Trim()}"
            );
        server.BeginErrorReadLine();

        // .NET keeps an environment of its own, which child processes get but the window library would not see.
        SetNativeVariable("DISPLAY", $":{number}", overwrite: 1);
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
        return server;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
