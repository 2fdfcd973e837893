using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Frames;
using Texture = Vornale.Engine.Rendering.Texture;

namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>What the passes share: the context, the shaders and the copies of meshes and textures.</summary>
internal sealed class GpuResources : IDisposable
{
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly Vector4[] jointColumns = new Vector4[PosedMeshRenderer.MaxJoints * 3];
    private readonly uint instanceBuffer;

    /// <param name="gl">The context.</param>
    /// <param name="isRehearsal">
    /// Draws only to have the driver build its code, so a stand-in takes the place of a picture that stays on the
    /// card: the copy that is kept belongs to the main context.
    /// </param>
    public GpuResources(GL gl, bool isRehearsal = false)
    {
        Gl = gl;
        Shaders = new(gl);
        instanceBuffer = gl.GenBuffer();
        meshes = new(mesh => new(gl, mesh, instanceBuffer));
        Textures = new(
            texture => isRehearsal && texture.StaysOnCard ? GpuTexture.StandInFor(gl, texture) : Upload(gl, texture),
            isOnlyCopy: texture => !texture.HasPixels
        );
    }

    public GL Gl { get; }

    public ShaderLibrary Shaders { get; }

    public GpuCache<Texture, GpuTexture> Textures { get; }

    public DrawStatistics Statistics { get; } = new();

    /// <summary>Makes current the variant of a shader that suits a batch, with the batch's pose.</summary>
    public ShaderProgram Use(string shader, MeshBatch batch, ShaderFeatures features = ShaderFeatures.None)
    {
        if (batch.Key.Joints is not { } joints)
            return Shaders.Use(shader, shader, features);

        for (var i = 0; i < jointColumns.Length; i++)
            jointColumns[i] = (i / 3 < joints.Length ? joints[i / 3] : Matrix4x4.Identity).GetColumn(i % 3);

        var program = Shaders.Use(shader, shader, features | ShaderFeatures.Skinned);
        program.Set("joints", jointColumns);
        return program;
    }

    /// <summary>Draws a batch with the current shader.</summary>
    public void Draw(MeshBatch batch)
    {
        var key = batch.Key;
        var mesh = meshes[key.Mesh];
        Gl.Switch(EnableCap.CullFace, !key.Material.DoubleSided);
        Gl.FrontFace(key.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Gl.BufferData<MeshInstance>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(batch.Instances),
            BufferUsageARB.StreamDraw
        );
        Statistics.CountDraw(
            batch.Sections.Count > 0
                ? mesh.Draw(CollectionsMarshal.AsSpan(batch.Sections))
                : mesh.Draw(key.SubMesh, batch.Instances.Count)
        );
    }

    private static GpuTexture Upload(GL gl, Texture texture)
    {
        var copy = new GpuTexture(gl, texture);
        texture.ForgetPixels();
        return copy;
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        Textures.EndFrame();
    }

    public void Dispose()
    {
        Shaders.Dispose();
        meshes.Dispose();
        Textures.Dispose();
        Gl.DeleteBuffer(instanceBuffer);
    }
}
