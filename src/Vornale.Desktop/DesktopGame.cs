using System.Runtime.InteropServices;
using SDL;
using Vornale.Desktop.Windowing;
using Vornale.Engine;

namespace Vornale.Desktop;

/// <summary>
/// An engine booted in a window. It has no clock of its own: <see cref="RealTimeLoop"/> plays it for a person, while
/// a tool steps <see cref="Host"/> as it likes and draws only when it wants a picture.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    /// <remarks>The game is told about this machine, unless a <paramref name="device"/> is given in its place.</remarks>
    /// <exception cref="DesktopException">The window could not be opened.</exception>
    public DesktopGame(string title, int width, int height, HostOptions options, Device? device = null)
    {
        DriverHeap.GiveBackLargeBlocks();
        Window = new(title, width, height);
        Host = new(options with { Device = device ?? DescribeDevice() });
        FitScreenToWindow();
        Display = new(Window);
    }

    public GameWindow Window { get; }

    public EngineHost Host { get; }

    public Display Display { get; }

    private static PlatformKind Platform =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;

    /// <summary>Draws the current frame and shows it.</summary>
    public void Show()
    {
        Display.Draw();
        Window.Present(Screen.VerticalSyncCount);
    }

    /// <summary>Draws the current frame, writes it to a PNG file and shows it.</summary>
    public void SavePicture(string path)
    {
        Display.Draw();
        Window.SavePicture(path);
        Window.Present();
    }

    public void Dispose()
    {
        // The game goes first: its saves matter more than anything that could fail after them.
        Host.Dispose();
        Display.Dispose();
        Window.Dispose();
    }

    internal void FitScreenToWindow()
    {
        var (width, height) = Window.PixelSize;
        Screen.Size = new(width, height);
    }

    private Device DescribeDevice() =>
        new()
        {
            Platform = Platform,
            Model = $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}",
            GraphicsName = Window.GraphicsName,
            GraphicsApi = "OpenGL 3.3",
            MemoryMegabytes = SDL3.SDL_GetSystemRAM(),
            ProcessorCount = Environment.ProcessorCount,
        };
}
