/*
 * Builds text reports on quality settings, rendering load, memory, skinned meshes and animators,
 * mostly from components found by a scene search. A typical method gathers and ranks its data,
 * opens a report with a title, adds lines and writes it to the profiling log in one call. The
 * methods share no state of their own; what passes between them is the caller's renderer lists.
 * The two ranking reports add to an offenders list and leave clearing it to the caller, while the
 * check for corrupted renderers empties its list first.
 */
using System.Text;
using QuendoMobile.Core.Performance;
using Vornale.Engine.Animation;
using Vornale.Engine.Cameras;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Lighting;
using Vornale.Engine.Rendering.Particles;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.Engine.UI;
using static QuendoMobile.Cheats.Profiling.ProfilingSearch;

namespace QuendoMobile.Cheats.Profiling;

/// <summary>
/// The frame-rate profiler's reports. Each is one log entry: a header, then its lines, built in full and written
/// once. They only read the scenes; the lists they fill are what the destroy options act on.
/// </summary>
public static class ProfilingReports
{
    /// <summary>
    /// Caps the ranked lines of a report and also the renderers that one ranking adds to the
    /// offenders, so raising it widens what can be destroyed afterwards.
    /// </summary>
    private const int TopCount = FpsProfillingCheat.TOP_OFFENDERS_COUNT;

    /// <summary>Each vertex of a posed mesh follows exactly one joint.</summary>
    private const int BonesPerVertex = 1;

    /// <summary>
    /// Stands in the quality report where a setting has no value to show, so that the line keeps
    /// its layout.
    /// </summary>
    private const string NotUsed = "not used";

    public static void LogQuality()
    {
        var level = Quality.Level;
        // The range check comes before the indexing, so a level outside the list is reported as
        // "Unknown" instead of throwing.
        var name = level >= 0 && level < Quality.LevelNames.Count ? Quality.LevelNames[level] : "Unknown";
        var pipeline = Quality.Pipeline;
        var report = Report("QUALITY");
        // The level appears under two names, the engine's own and the game's enum, so a mismatch
        // between the two lists can be seen here.
        report.Line($"Quality level: {level} ({name}) -> {DescribeQualityLevel(level)}");
        report.Line(
            "Render pipeline asset: "
                + (pipeline is null ? "none, so a pipeline's defaults draw the picture" : pipeline.Name)
        );
        report.Line($"Vertical sync: {Screen.VerticalSyncCount} | Target frame rate: {Time.TargetFrameRate}");
        report.Line($"Anisotropic: {NotUsed} | Mipmap limit: {NotUsed}");
        // Without a pipeline asset, a fresh instance supplies its default values, so the shadow
        // line below needs no null check.
        var drawn = pipeline ?? new RenderPipeline();
        report.Line(
            $"Shadows: {drawn.ShadowEdges} | Resolution: {drawn.ShadowResolution} | Distance: {drawn.ShadowDistance}"
        );
        report.Line($"Detail bias: {NotUsed} | Maximum detail level: {NotUsed}");
        report.Line($"Bones per vertex: {BonesPerVertex} | Live reflections: False");
        report.Line($"Screen: {Screen.Width}x{Screen.Height} | dpi: unknown");
        report.Write();
    }

    /// <summary>
    /// The check is needed because C# casts any integer to an enum without complaint, and an
    /// undefined value would print as a bare number.
    /// </summary>
    public static string DescribeQualityLevel(int level) =>
        Enum.IsDefined((ChangeQualitySettings.QualityLevel)level)
            ? ((ChangeQualitySettings.QualityLevel)level).ToString()
            : "Not mapped in ChangeQualitySettings.QualityLevel";

    public static void LogRenderPipeline()
    {
        // Without an asset there is nothing to read, so the entry is a header alone and the method
        // ends here.
        if (Quality.Pipeline is not { } pipeline)
        {
            Report("RENDER PIPELINE (no pipeline asset is active)").Write();
            return;
        }

        var report = Report("RENDER PIPELINE (the game's own)");
        report.Line("Asset: " + pipeline.Name);
        report.Line($"RenderScale: {pipeline.RenderScale} | UpscalingFilter: linear");
        // Only multisampling counts as 4 samples; any other anti-aliasing choice is shown as 1x.
        var samples = pipeline.AntiAliasing == AntiAliasing.Multisampling ? 4 : 1;
        report.Line($"MSAA: {samples}x | HDR: False | ColorGrading: per area (no lookup table)");
        // Whether the main light casts shadows is worked out from the distance: 0 prints False,
        // anything above it True.
        report.Line($"MainLightShadows: {pipeline.ShadowDistance > 0f} | Resolution: {pipeline.ShadowResolution}");
        report.Line(
            $"AdditionalLights: point | PerObjectLimit: {pipeline.PointLights} | Shadows: False | Resolution: 0"
        );
        report.Line($"ShadowDistance: {pipeline.ShadowDistance} | Cascades: 1 | SoftShadows: {pipeline.ShadowEdges}");
        report.Line($"OpaqueTexture: False | DepthTexture: True");
        report.Line("Batching: one draw for each renderer and material; no dynamic batching");
        report.Write();
    }

    /// <summary>
    /// Puts the detected tier beside the level now in force, so the two can be compared; this
    /// method does not set the level itself.
    /// </summary>
    public static void LogDeviceTierDetection()
    {
        var report = Report("DEVICE TIER DETECTION");
        report.Line($"Would detect: {DeviceTierDetector.Detect()}");
        report.Line(DeviceTierDetector.Describe());
        report.Line("Currently applied: " + DescribeQualityLevel(Quality.Level));
        report.Write();
    }

    public static void LogFrameBudget()
    {
        var report = Report("FRAME BUDGET");
        // The floor of 0.0001 seconds prevents a division by zero when no time has passed, and
        // caps the figure at about 10000. A delta of 0.02 gives 50.0.
        report.Line(
            $"Instant FPS: {1f / MathF.Max(Time.UnscaledDelta, 0.0001f):F1} | "
                + $"smoothed: {1f / MathF.Max(Time.SmoothDelta, 0.0001f):F1} | target: {Time.TargetFrameRate}"
        );
        // Passing false reads the heap without forcing a collection, so garbage that is still
        // waiting to be collected is part of the figure.
        report.Line(
            $"Managed heap: {ToMegabytes(GC.GetTotalMemory(false))}MB | "
                + $"Process memory: {ToMegabytes(Environment.WorkingSet)}MB (development builds only)"
        );
        report.Write();
    }

    public static void LogSceneCounts()
    {
        // Each list narrows the one before: visible is taken from the active renderers, and
        // casting from the visible ones.
        var renderers = Active<Renderer>();
        var visible = renderers.Where(renderer => renderer.IsVisible).ToList();
        var casting = visible.Where(CastsShadows).ToList();
        var lights = Active<Light>();
        var particles = Active<ParticleEmitter>().Where(emitter => emitter.IsPlaying).ToList();

        var report = Report("SCENE COUNTS (active objects)");
        report.Line(
            $"Renderers: {renderers.Count} total | {visible.Count} visible | {casting.Count} visible casting shadows"
                + $" | {casting.Count(renderer => renderer is PosedMeshRenderer)} visible skinned"
        );
        // Shadow-casting lights are counted by kind, the sun being the one that qualifies, not by
        // a setting on each light.
        report.Line(
            $"Realtime lights: {lights.Count} | with shadows: {lights.Count(light => light.Kind == LightKind.Sun)}"
        );
        report.Line(
            $"Particle systems playing: {particles.Count} | "
                + $"alive particles: {particles.Sum(emitter => emitter.ParticleCount)}"
        );
        report.Line(
            $"Animators: {Active<Animator>().Count} | Canvases: {Active<Canvas>().Count} | "
                + $"Rigidbodies: {Active<PhysicsBody>().Count}"
        );
        report.Write();
    }

    /// <summary>Ranks what draws the most triangles, and adds the worst to <paramref name="offenders"/>.</summary>
    public static void LogHeaviestRenderers(List<Renderer> offenders)
    {
        // The sum is a long because it adds up int counts from a whole scene.
        long total = 0;
        List<(Renderer Renderer, int Triangles)> ranked = [];
        foreach (var renderer in Active<Renderer>().Where(renderer => renderer.IsVisible))
        {
            var triangles = CountTriangles(renderer);
            // Renderers without a mesh, or with an empty one, stay out of the ranking, the total
            // and the offenders.
            if (triangles <= 0)
                continue;
            ranked.Add((renderer, triangles));
            total += triangles;
        }
        // Comparing b with a puts the largest first. The sort is not stable, so renderers with
        // equal counts may come in either order.
        ranked.Sort((a, b) => b.Triangles.CompareTo(a.Triangles));

        var report = Report("HEAVIEST VISIBLE RENDERERS");
        report.Line($"Visible triangles: {total}");
        foreach (var (renderer, triangles) in ranked.Take(TopCount))
        {
            offenders.Add(renderer);
            report.Line($"  {triangles} tris | {renderer.Materials.Count} materials | {renderer.SceneObject.Path}");
        }
        report.Write();
    }

    /// <summary>
    /// Ranks posed meshes by joints times vertices, a relative weight and not a time. Hidden ones
    /// are ranked too, which is why each line states its visibility.
    /// </summary>
    public static void LogSkinnedMeshes()
    {
        var skinned = Active<PosedMeshRenderer>();
        List<(PosedMeshRenderer Renderer, Mesh Mesh, long Cost)> ranked = [];
        var withBlendShapes = 0;
        foreach (var renderer in skinned)
        {
            // A renderer without a mesh is left out of the ranking but still counts in the total,
            // which is taken from the unfiltered list.
            if (renderer.Mesh is not { } mesh)
                continue;
            if (mesh.BlendShapes.Count > 0)
                withBlendShapes++;
            // The cast comes before the multiplication, so the product is computed as a long and
            // cannot overflow an int. For example, 40 joints and 5000 vertices cost 200000.
            ranked.Add((renderer, mesh, (long)renderer.Joints.Length * mesh.Vertices.Length));
        }
        ranked.Sort((a, b) => b.Cost.CompareTo(a.Cost));

        var report = Report("SKINNED MESHES");
        report.Line(
            $"Total: {skinned.Count} | visible: {skinned.Count(renderer => renderer.IsVisible)} | "
                + $"with blend shapes: {withBlendShapes} | off-screen update ON: 0"
        );
        report.Line($"Bones per vertex: {BonesPerVertex} | GPU skinning: {DescribeSkinningSupport()}");
        foreach (var (renderer, mesh, cost) in ranked.Take(TopCount))
        {
            report.Line(
                $"  cost {cost} ({mesh.Vertices.Length} verts x {renderer.Joints.Length} bones) | "
                    + $"blendShapes {mesh.BlendShapes.Count} | "
                    + $"visible {renderer.IsVisible} | offscreenUpdate False | {renderer.SceneObject.Path}"
            );
        }
        report.Write();
    }

    /// <summary>The window's drawing stands on a graphics interface without compute shaders.</summary>
    public static string DescribeSkinningSupport() => "compute shaders NOT supported -> CPU skinning";

    /// <summary>Ranks what is transparent by how much of the screen it covers, and adds the worst to the offenders.</summary>
    public static void LogOverdrawEstimate(List<Renderer> offenders)
    {
        const string Title = "OVERDRAW ESTIMATE (transparent renderers)";
        if (Camera.Main is not { } camera)
        {
            // Coverage can't be projected without a camera, so only a note is logged and the
            // offenders stay as they were.
            Report(Title + " skipped: there is no main camera").Write();
            return;
        }

        // Coverages are added without regard to overlap: two renderers that each fill the same
        // half of the screen add up to 1.0, since both are drawn there.
        var total = 0f;
        List<(Renderer Renderer, float Coverage)> ranked = [];
        foreach (var renderer in Active<Renderer>().Where(renderer => renderer.IsVisible && IsTransparent(renderer)))
        {
            var coverage = EstimateScreenCoverage(camera, renderer.Bounds);
            // Drops what covers nothing, so the count reported below is of renderers with some
            // area on screen.
            if (coverage <= 0f)
                continue;
            ranked.Add((renderer, coverage));
            total += coverage;
        }
        ranked.Sort((a, b) => b.Coverage.CompareTo(a.Coverage));

        var report = Report(Title);
        report.Line($"Transparent visible renderers: {ranked.Count} | estimated screens covered: {total:F2}");
        // The comparison is strict, so a total of exactly 3 gives no warning.
        if (total > 3f)
            report.Line("WARNING: more than 3 full screens of transparency -> likely fill-rate bound (fog/VFX/UI).");
        foreach (var (renderer, coverage) in ranked.Take(TopCount))
        {
            // The triangle ranking may have put this renderer in the same list already; it is
            // added once but still gets its line here.
            if (!offenders.Contains(renderer))
                offenders.Add(renderer);
            report.Line($"  {coverage * 100f:F0}% of screen | {renderer.SceneObject.Path}");
        }
        report.Write();
    }

    /// <summary>
    /// One material at or above the transparent queue is enough. Empty material slots are passed
    /// over, and a renderer without materials counts as opaque.
    /// </summary>
    public static bool IsTransparent(Renderer renderer) =>
        renderer.Materials.Any(material =>
            material is not null && material.Queue >= FpsProfillingCheat.TRANSPARENT_RENDER_QUEUE
        );

    /// <summary>How many screens the box's outline covers, seen from the camera: 1 is the whole screen.</summary>
    public static float EstimateScreenCoverage(Camera camera, Bounds bounds)
    {
        // The limits start reversed, so the first corner in front of the camera replaces both of
        // them.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var anyInFront = false;
        for (var corner = 0; corner < 8; corner++)
        {
            // The three low bits of the index pick the side on each axis, so the eight values
            // visit every corner once. Corner 5, binary 101, gives (1, -1, 1).
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var point = camera.WorldToScreen(bounds.Center + bounds.Extents * sign);
            // A corner with no positive depth has no usable screen position, so the outline is
            // measured from the remaining corners.
            if (point.Z <= 0f)
                continue;
            anyInFront = true;
            min = Vector2.Min(min, point.XY);
            max = Vector2.Max(max, point.XY);
        }
        // This exit must come before the clamping: the untouched limits would clamp to opposite
        // screen corners, and the two negative sides would multiply to a full screen, 1.
        if (!anyInFront)
            return 0f;

        var screen = Screen.Size;
        // Clamping cuts off what lies outside the screen. On a 1000x500 screen, a box from (-200,
        // 100) to (300, 350) keeps 300 by 250, which is 0.15. A box wholly to one side collapses
        // to zero.
        min = Vector2.Clamp(min, Vector2.Zero, screen);
        max = Vector2.Clamp(max, Vector2.Zero, screen);
        return (max.X - min.X) * (max.Y - min.Y) / (screen.X * screen.Y);
    }

    /// <summary>Finds renderers with more materials than their mesh has parts, inactive ones too.</summary>
    public static void LogCorruptedRenderers(List<Renderer> corrupted)
    {
        corrupted.Clear();
        var (scanned, skipped) = (0, 0);
        // Lines are held back because the summary above them needs totals that are known only
        // after the loop.
        List<string> lines = [];
        foreach (var renderer in All<Renderer>())
        {
            scanned++;
            if (GetMesh(renderer) is not { } mesh)
            {
                skipped++;
                continue;
            }
            // Equal counts pass, and so do fewer materials than parts. Three materials on a mesh
            // with two parts are reported.
            if (mesh.SubMeshCount >= renderer.Materials.Count)
                continue;
            corrupted.Add(renderer);
            lines.Add(
                $"  {renderer.Materials.Count} materials vs {mesh.SubMeshCount} submeshes | mesh '{mesh.Name}' | "
                    + renderer.SceneObject.Path
            );
        }

        var report = Report("CORRUPTED RENDERERS (materials > submeshes)");
        report.Line($"Scanned: {scanned} renderers | without mesh (skipped): {skipped} | offenders: {corrupted.Count}");
        lines.ForEach(report.Line);
        report.Write();
    }

    public static void ForceGarbageCollection()
    {
        var (heapBefore, allocatedBefore) = (GC.GetTotalMemory(false), Environment.WorkingSet);
        // The order matters: the first collection finds unreachable objects with finalizers, the
        // wait lets those run, and the second collection can then free the objects. The calling
        // thread is blocked meanwhile.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The second figure of each pair is the process's working set, which need not shrink along
        // with the managed heap.
        var (heapAfter, allocatedAfter) = (GC.GetTotalMemory(false), Environment.WorkingSet);
        ProfilingLog.WriteEntry(
            $"{ProfilingLog.Prefix}=== GC === Managed heap {ToMegabytes(heapBefore)}MB -> {ToMegabytes(heapAfter)}MB | "
                + $"Total allocated {ToMegabytes(allocatedBefore)}MB -> {ToMegabytes(allocatedAfter)}MB (dev build only)"
        );
    }

    /// <summary>One line for each animator under the player or the dog, and how many of them cost anything.</summary>
    public static string DescribeAnimators(string name, List<Animator> animators)
    {
        // This report is returned instead of logged. Its text already carries the prefix, so it
        // belongs in WriteEntry; Write would add the prefix again.
        var report = Report(name.ToUpperInvariant() + " ANIMATORS");
        foreach (var animator in animators)
        {
            report.Line(
                $"  {(animator.Enabled ? "on " : "off")} | "
                    + $"{(animator.SceneObject.IsActiveInHierarchy ? "active  " : "inactive")} | "
                    + $"{DescribeAnimator(animator)} | {animator.SceneObject.Path}"
            );
        }
        var active = animators.Count(animator => animator.SceneObject.IsActiveInHierarchy);
        report.Line($"{animators.Count} animators, {active} of them active: only those cost anything.");
        return report.ToString();
    }

    public static string DescribeAnimator(Animator animator) =>
        animator.Graph is not { } graph
            ? "no controller"
            : $"{graph.Name} | culling {animator.Culling} | layers {graph.LayerCount} | "
                + $"params {animator.Parameters.Count} | rootMotion False";

    /// <summary>What a renderer draws from: a posed or plain mesh, or nothing that has parts.</summary>
    public static Mesh? GetMesh(Renderer renderer) => (renderer as MeshRenderer)?.Mesh;

    /// <summary>
    /// Adds up the indices of each part and divides by three, since a triangle takes three. Parts
    /// with 36 and 12 indices give 16 triangles. Without a mesh the answer is 0, which the ranking
    /// leaves out.
    /// </summary>
    public static int CountTriangles(Renderer renderer)
    {
        if (GetMesh(renderer) is not { } mesh)
            return 0;
        var indices = 0;
        for (var part = 0; part < mesh.SubMeshCount; part++)
            indices += mesh.Triangles(part).Length;
        return indices / 3;
    }

    /// <summary>
    /// Integer division drops the fraction: 1572864 bytes, one and a half megabytes, give 1, and
    /// anything under a megabyte gives 0.
    /// </summary>
    public static long ToMegabytes(long bytes) => bytes / 1_048_576;

    /// <summary>
    /// The pattern also tests the type, so a renderer that is not a mesh renderer counts as casting
    /// none.
    /// </summary>
    private static bool CastsShadows(Renderer renderer) => renderer is MeshRenderer { CastsShadows: true };

    /// <summary>Only components on active objects count.</summary>
    private static List<T> Active<T>()
        where T : Component => [.. All<T>().Where(component => component.SceneObject.IsActiveInHierarchy)];

    private static ReportText Report(string title) => new(title);

    /// <summary>A report's header and lines, joined with line breaks.</summary>
    private sealed class ReportText(string title)
    {
        /// <summary>
        /// The header is in place from construction, so a report without lines is still a complete
        /// entry.
        /// </summary>
        private readonly StringBuilder text = new($"{ProfilingLog.Prefix}=== {title} ===");

        /// <summary>
        /// The break goes before the line, so the text has no trailing one; the log adds its own
        /// when it appends to the file.
        /// </summary>
        public void Line(string line) => text.Append('\n').Append(line);

        /// <summary>
        /// Writing does not empty the text, so a second call would log the whole report again.
        /// </summary>
        public void Write() => ProfilingLog.WriteEntry(text.ToString());

        public override string ToString() => text.ToString();
    }
}
