using Vornale.Engine.Rendering.Models;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.Engine.Rendering.Quads;
using Vornale.Engine.Rendering.Sight;

namespace Vornale.Engine.Rendering.Frames;

/// <summary>
/// Works out what one picture shows: culls the renderers, batches them and puts them in drawing order. It knows
/// nothing of the graphics card, and allocates nothing once it has warmed up.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>The metres between the nearest and farthest values of the map of the land under water.</summary>
    public const float LandMapDepth = 256f;
    public const int LandMapResolution = 512;

    private const float ShadowMapDepth = 400f;
    private const float LandMapReach = 50f;
    private const int FramesToSettle = 30;

    private readonly List<(QuadRenderer Renderer, float Distance)> quadRenderers = [];
    private readonly List<MeshRenderer> meshRenderers = [];
    private readonly SightLines sightLines = new();
    private readonly CreatureShadows creatureShadows = new();
    private bool isShown;

    public Viewpoint View { get; private set; }

    public FrameLighting Lighting { get; } = new();

    /// <summary>The meshes in view, in drawing order.</summary>
    public BatchList Meshes { get; } = new();

    /// <summary>The renderers of the meshes in view, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    /// <summary>The particles, sprites, lines, fog and halos in view, drawn over the meshes.</summary>
    public QuadList Quads { get; } = new();

    public bool HasShadows { get; private set; }

    public MapProjection ShadowProjection { get; } = new(ShadowMapDepth);

    /// <summary>The shadow casters that have stood still for a while.</summary>
    public KeptBatches SettledCasters { get; } = new();

    public BatchList MovingCasters { get; } = new();

    public bool HasWater { get; private set; }

    public MapProjection LandProjection { get; } = new(LandMapDepth);

    /// <summary>The land around the view, by which water knows its depth.</summary>
    public KeptBatches Land { get; } = new();

    /// <summary>The paint of all land, in view or not. It is too large to send to the graphics card in the middle of play.</summary>
    public HashSet<Texture> LandPaint { get; } = [];

    /// <param name="isShown">False for a picture that nobody will see, which leaves the renderers' visibility alone.</param>
    public void Gather(in Viewpoint view, RenderPipeline pipeline, bool isShown = true)
    {
        this.isShown = isShown;
        var stage = Stage.Current;
        var frustum = new Frustum(view.WorldToClip);
        View = view;
        Lighting.Gather(stage, view, frustum);
        Begin(pipeline);
        sightLines.Begin(view.Position, view.Right, stage.KeptInSight);

        var shadowed = new Frustum(ShadowProjection.WorldToClip);
        var charted = new Frustum(LandProjection.WorldToClip);
        var (frameCount, sunDirection) = (Time.FrameCount, Lighting.SunDirection);
        var roundCreatureShadows = pipeline.RoundShadowsUnderCreatures;
        foreach (var renderer in stage.Renderers)
        {
            var bounds = renderer.Bounds;
            var inView = frustum.Touches(bounds);
            if (inView)
            {
                if (renderer is MeshRenderer shown)
                    sightLines.Follow(shown, bounds);
                Show(renderer, Vector3.Distance(view.Position, bounds.Center));
            }

            if (renderer is not MeshRenderer mesh)
                continue;

            if (mesh.Material.Paint is { } paint)
                LandPaint.Add(paint.Texture);
            if (mesh.Material.IsLand && charted.Touches(bounds))
                Land.Add(mesh);

            // Seen or not, a creature and what it wears cast nothing into the map.
            if (roundCreatureShadows && CreatureShadows.Covers(mesh))
            {
                if (inView && mesh is ModelView { Model.IsCreature: true } creature)
                    creatureShadows.Add(creature);
                continue;
            }

            if (!HasShadows || !mesh.CastsShadows || !shadowed.Touches(bounds))
                continue;

            if (frameCount - mesh.ChangedInFrame > FramesToSettle)
                SettledCasters.Add(mesh);
            else if (ShadowFallsWithin(frustum, bounds, sunDirection))
                MovingCasters.Add(mesh, opaqueOnly: true);
        }

        Meshes.Sort();
        GatherQuads();
    }

    private static bool ShadowFallsWithin(in Frustum frustum, in Bounds caster, Vector3 sunDirection)
    {
        var length = MathF.Max(caster.Max.Y, caster.Size.Y) / MathF.Max(-sunDirection.Y, 0.2f);
        var halfway = sunDirection * (length / 2f);
        return frustum.Touches(caster.Center + halfway, caster.Extents + Vector3.Abs(halfway));
    }

    private void Begin(RenderPipeline pipeline)
    {
        HasWater = false;
        HasShadows = pipeline.ShadowDistance > 0f && Lighting.Sun is not null;
        if (HasShadows)
            ShadowProjection.Cover(
                View.Footprint(pipeline.ShadowDistance),
                Lighting.SunDirection,
                pipeline.ShadowResolution
            );
        LandProjection.Cover(View.Footprint(LandMapReach), -Vector3.UnitY, LandMapResolution);

        Meshes.Clear();
        meshRenderers.Clear();
        LandPaint.Clear();
        MovingCasters.Clear();
        quadRenderers.Clear();
        creatureShadows.Clear();
        SettledCasters.Begin(ShadowProjection.WorldToClip);
        Land.Begin(LandProjection.WorldToClip);
    }

    private void Show(Renderer renderer, float distance)
    {
        if (isShown)
            renderer.MarkSeen();
        if (renderer is QuadRenderer quads)
        {
            quadRenderers.Add((quads, distance));
        }
        else if (renderer is MeshRenderer mesh)
        {
            Meshes.Add(mesh, distance, seeThrough: mesh.SeeThrough > 0f);
            meshRenderers.Add(mesh);
            HasWater |= mesh.Material.Shader == Shader.Water;
        }
    }

    private void GatherQuads()
    {
        quadRenderers.Sort(
            static (a, b) => (a.Renderer.Material.Queue, b.Distance).CompareTo((b.Renderer.Material.Queue, a.Distance))
        );
        Quads.Begin(View, Lighting.Daylight);

        // First, as they lie on the ground beneath everything else that is blended.
        creatureShadows.AddQuads(Quads);
        foreach (var (renderer, _) in quadRenderers)
            renderer.AddQuads(Quads);
        foreach (var (light, _) in Lighting.PointLights)
            light.AddHalo(Quads);
    }
}
