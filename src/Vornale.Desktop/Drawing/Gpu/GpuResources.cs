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
    private readonly uint instanceBuffer;

    // The poses of a batch's copies, each joint as the first three columns of its matrix, for the shaders to fetch.
    private readonly uint poseBuffer;
    private readonly uint poseTexture;
    private Vector4[] poseColumns = [];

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
        (poseBuffer, poseTexture) = (gl.GenBuffer(), gl.GenTexture());
        gl.BindBuffer(BufferTargetARB.TextureBuffer, poseBuffer);
        gl.BindTexture(TextureTarget.TextureBuffer, poseTexture);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, poseBuffer);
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

    /// <summary>Makes current the variant of a shader that suits a batch, with the poses of its copies.</summary>
    public ShaderProgram Use(string shader, MeshBatch batch, ShaderFeatures features = ShaderFeatures.None)
    {
        var joints = batch.Key.Joints;
        if (joints == 0)
            return Shaders.Use(shader, shader, features);

        var columns = batch.Poses.Count * joints * 3;
        if (poseColumns.Length < columns)
            poseColumns = new Vector4[columns];
        var at = 0;
        foreach (var pose in batch.Poses)
        {
            for (var joint = 0; joint < joints; joint++, at += 3)
                (poseColumns[at], poseColumns[at + 1], poseColumns[at + 2]) = (
                    pose[joint].GetColumn(0),
                    pose[joint].GetColumn(1),
                    pose[joint].GetColumn(2)
                );
        }

        Gl.BindBuffer(BufferTargetARB.TextureBuffer, poseBuffer);
        Gl.BufferData<Vector4>(
            BufferTargetARB.TextureBuffer,
            poseColumns.AsSpan(0, columns),
            BufferUsageARB.StreamDraw
        );
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Poses);
        Gl.BindTexture(TextureTarget.TextureBuffer, poseTexture);

        var program = Shaders.Use(shader, shader, features | ShaderFeatures.Skinned);
        program.Set("jointsPerCopy", joints);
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
        Gl.DeleteBuffer(poseBuffer);
        Gl.DeleteTexture(poseTexture);
    }
}
