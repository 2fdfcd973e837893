using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vornale.Desktop.Tests.Executable;

/// <summary>A virtual screen of a test's own: it can be looked at, clicked on and typed into from outside the game.</summary>
internal sealed class XServer : IDisposable
{
    private const int TopBits = 0xE0E0E0;

    private readonly string folder = Directory.CreateTempSubdirectory("quendo-screen-").FullName;
    private readonly Process server;

    public XServer(string options = "")
    {
        // Keys do not repeat (-r): on a busy machine a tap may last long enough for that.
        var arguments =
            $"-displayfd 1 -r -screen 0 1280x720x24 -nolisten tcp -noreset -nocursor -fbdir {folder} {options}";
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Display = $":{server.StandardOutput.ReadLine()}";
    }

    public string Display { get; }

    /// <summary>Runs xdotool, and gives what it printed.</summary>
    public string Do(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>How many pixels of a box are close to this 0xRRGGBB colour. The screen's y runs down.</summary>
    public int Count(int colour, int left, int top, int width, int height)
    {
        // The server keeps its picture in an XWD file: a header, a colour map, then the rows.
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * field));
        var (rowBytes, firstRow) = (Header(12), Header(0) + 12 * Header(19));

        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            foreach (
                var pixel in MemoryMarshal.Cast<byte, int>(dump.AsSpan(firstRow + y * rowBytes + 4 * left, 4 * width))
            )
                count += (pixel & TopBits) == (colour & TopBits) ? 1 : 0;
        }

        return count;
    }

    /// <summary>Sends what a window manager sends when the close button is clicked.</summary>
    public void AskToClose(string window)
    {
        const int clientMessage = 33;
        var display = XOpenDisplay(Display);
        var target = long.Parse(window);
        var message = new long[24];
        message[0] = clientMessage;
        message[4] = target;
        message[5] = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: 0);
        message[6] = 32;
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: 0);
        Assert.NotEqual(0, XSendEvent(display, target, propagate: 0, mask: 0, message));
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket with it.
        server.Signal(PosixSignal.SIGTERM);
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint display);
}
