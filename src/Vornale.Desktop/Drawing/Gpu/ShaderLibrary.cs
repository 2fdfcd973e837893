/*
 * Compiles GLSL programs on demand from sources embedded in the assembly and keeps each under its
 * two file names and feature set, so a repeated request costs only a lookup. Use puts a generated
 * header before each expanded source and leaves the program current, so uniforms can be set on the
 * result at once. The programs live until Dispose.
 */
using System.Text;
using System.Text.Json;
using Silk.NET.OpenGL;
using Vornale.Engine.Rendering.Frames;
using Vornale.Engine.Rendering.Pipeline;

namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>Builds each variant of the embedded GLSL files the first time it is needed.</summary>
internal sealed class ShaderLibrary(GL gl) : IDisposable
{
    private const string Include = "#include ";

    private readonly Dictionary<(string, string, ShaderFeatures), ShaderProgram> programs = [];

    /// <summary>Makes the program of the files <c>vertex.vert</c> and <c>fragment.frag</c> the current one.</summary>
    public ShaderProgram Use(string vertex, string fragment, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!programs.TryGetValue((vertex, fragment, features), out var program))
        {
            var header = Header(features);
            program = new(gl, fragment, header + Read($"{vertex}.vert"), header + Read($"{fragment}.frag"));
            programs[(vertex, fragment, features)] = program;
        }

        program.Use();
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
    }

    private static string Header(ShaderFeatures features)
    {
        // GLSL accepts #version only ahead of all other code, so it leads the header and the files
        // must not bring their own.
        var header = new StringBuilder("#version 330 core\n")
            .AppendLine($"#define MAX_LIGHTS {RenderPipeline.MaxPointLights}")
            .AppendLine($"#define LAND_MAP_DEPTH {RenderFrame.LandMapDepth:F1}");
        foreach (var feature in Enum.GetValues<ShaderFeatures>())
        {
            // None is zero and fails this test, so it defines nothing. SoftShadows becomes
            // SOFT_SHADOWS.
            if ((features & feature) != 0)
                header.AppendLine($"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}");
        }

        return header.ToString();
    }

    /// <summary>
    /// Puts the named resource in place of each line that starts with the directive, recursively,
    /// so a file that includes itself would never end.
    /// </summary>
    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream(file)!);
        var source = new StringBuilder();
        while (reader.ReadLine() is { } line)
            source.AppendLine(
                line.StartsWith(Include, StringComparison.Ordinal) ? Read(line[Include.Length..].Trim('"')) : line
            );
        return source.ToString();
    }
}
