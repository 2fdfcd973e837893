using Vornale.Desktop.Windowing;

namespace Vornale.Desktop;

/// <summary>Draws the running game into a window: the world, then the interface over it.</summary>
public sealed class Display(GameWindow window) : IDisposable
{
    /// <summary>Draws the current frame, ready to be presented or read back.</summary>
    public void Draw()
    {
        var (width, height) = window.PixelSize;
        window.Gl.Viewport(0, 0, (uint)width, (uint)height);
        window.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
    }

    public void Dispose() { }
}
