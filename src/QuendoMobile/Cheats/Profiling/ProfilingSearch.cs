using QuendoMobile.Gameplay.Harvesting;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Cheats.Profiling;

/// <summary>
/// The profiler's searches of the loaded scenes. Each runs anew when asked and takes inactive objects and disabled
/// components too, so that a switch can find again what it turned off.
/// </summary>
public static class ProfilingSearch
{
    /// <summary>A scene belongs to the second region when its name, normalised, holds this.</summary>
    public const string Biome2SceneKeyword = "BIOME2";

    /// <summary>Without blanks and underscores, in capitals, so that names compare however they were written.</summary>
    public static string Normalize(string? text) =>
        string.Concat((text ?? "").Where(letter => letter is not (' ' or '_'))).ToUpperInvariant();

    public static bool IsInBiome2(SceneObject sceneObject) =>
        Normalize(sceneObject.Scene?.Name).Contains(Biome2SceneKeyword, StringComparison.Ordinal);

    /// <summary>The name itself, or the name of a copy made from it, which adds a bracketed suffix.</summary>
    public static bool IsNameOrClone(string candidate, string name)
    {
        (candidate, name) = (Normalize(candidate), Normalize(name));
        return candidate == name
            || candidate.StartsWith(name, StringComparison.Ordinal)
                && candidate.Length > name.Length
                && candidate[name.Length] == '(';
    }

    public static List<T> All<T>()
        where T : class => Scenes.FindAll<T>(includeInactive: true);

    public static void CollectSceneObjects<T>(HashSet<SceneObject> set)
        where T : Component
    {
        foreach (var component in All<T>())
            set.Add(component.SceneObject);
    }

    /// <summary>One entry for each component, so an object with two of them is listed twice.</summary>
    public static List<SceneObject> CollectRootsOf<T>()
        where T : Component => [.. All<T>().Select(component => component.SceneObject)];

    public static List<SceneObject> CollectBiome2Roots<T>()
        where T : Component => [.. CollectRootsOf<T>().Where(IsInBiome2)];

    /// <summary>A component under two of the roots is listed twice.</summary>
    public static List<T> CollectUnder<T>(IEnumerable<SceneObject> roots)
        where T : class =>
        [.. roots.Where(root => root.IsAlive).SelectMany(root => root.GetComponentsInChildren<T>(true))];

    public static List<SceneObject> CollectNamedChildren(IEnumerable<SceneObject> roots, string childName) =>
        [
            .. roots
                .Where(root => root.IsAlive)
                .SelectMany(Descendants)
                .Where(found => IsNameOrClone(found.Name, childName)),
        ];

    /// <summary>Objects of the second region's scenes named so, or whose names hold it.</summary>
    public static List<SceneObject> CollectBiome2Objects(string objectName, bool matchWholeName)
    {
        var wanted = Normalize(objectName);
        return
        [
            .. Scenes
                .Loaded.Where(scene => Normalize(scene.Name).Contains(Biome2SceneKeyword, StringComparison.Ordinal))
                .SelectMany(scene => scene.Roots.ToArray())
                .SelectMany(root => Descendants(root.SceneObject))
                .Where(found =>
                    matchWholeName
                        ? Normalize(found.Name) == wanted
                        : Normalize(found.Name).Contains(wanted, StringComparison.Ordinal)
                ),
        ];
    }

    public static bool HasMaterialNameContaining(Renderer renderer, string keyword) =>
        renderer.Materials.Any(material =>
            material is not null && material.Name.Contains(keyword, StringComparison.OrdinalIgnoreCase)
        );

    public static bool HasShaderNameContaining(Renderer renderer, string keyword) =>
        renderer.Materials.Any(material =>
            material is not null && material.Shader.ToString().Contains(keyword, StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>Mesh renderers that are not posed: a posed one counts among the skinned meshes.</summary>
    public static IEnumerable<MeshRenderer> PlainMeshRenderers() =>
        All<MeshRenderer>().Where(renderer => renderer is not PosedMeshRenderer);

    public static List<MeshRenderer> CollectBiome2RenderersByShader(string keyword) =>
        [
            .. PlainMeshRenderers()
                .Where(renderer => IsInBiome2(renderer.SceneObject) && HasShaderNameContaining(renderer, keyword)),
        ];

    public static HashSet<SceneObject> CollectHarvestableRoots()
    {
        HashSet<SceneObject> roots = [];
        CollectSceneObjects<HarvestableSource>(roots);
        return roots;
    }

    /// <summary>The object and everything under it, inactive ones too.</summary>
    public static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children.ToArray())
        {
            foreach (var below in Descendants(child.SceneObject))
                yield return below;
        }
    }
}
