using Silk.NET.OpenGL;
using Vornale.Desktop.Drawing.Gpu;
using Texture = Vornale.Engine.Rendering.Texture;

namespace Vornale.Desktop.Drawing.Passes;

/// <summary>A repeating picture that workers paint while the game loads. Whoever binds it sooner waits.</summary>
internal sealed class TilingTexture(GL gl, Func<Texture> paint) : IDisposable
{
    private readonly Task<Texture> painting = Task.Run(paint);
    private GpuTexture? texture;

    public void Bind(TextureSlot slot)
    {
        if (texture is null)
        {
            texture = new(gl, painting.Result);
            texture.SetWrap(GLEnum.Repeat);
        }

        texture.Bind(slot);
    }

    public void Dispose() => texture?.Dispose();
}
