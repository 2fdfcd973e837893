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
        // The server picks a free display and prints its number. It also ends by itself, a while after its last
        // window has closed, so that not even a crash leaves it behind.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 3840x2160x24 -nolisten tcp -terminate 20")
        {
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
