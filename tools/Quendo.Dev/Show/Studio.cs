using QuendoTools.ColliderPreview;
using SkiaSharp;
using Vornale.Desktop;
using Vornale.Engine.Cameras;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Lighting;
using Vornale.Engine.Rendering.Pipeline;

namespace Quendo.Dev.Show;

/// <summary>The engine in a window with the game's content and a camera, but without the game: a place to look at art.</summary>
internal sealed class Studio : IDisposable
{
    public const float GamePitch = 50f;
    public const float GameDistance = 20f;

    private const float FrameSeconds = 1f / 60f;

    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("quendo-studio-");
    private readonly List<Collider> previewed = [];

    public Studio(int width, int height, string quality)
    {
        VirtualScreen.StartIfNeeded();
        Game = new(
            "Quendo",
            width,
            height,
            new HostOptions
            {
                DataFolder = dataFolder.FullName,
                Content = ContentSource.FromFolder(ContentSource.FindFolder()),
                Lockstep = true,
            }
        );
        Quality.Pipeline = AssetCatalog.Load<RenderPipeline>($"rendering/{quality.ToLowerInvariant()}");
        Camera = new SceneObject("Studio Camera").AddComponent<Camera>();
        Camera.SceneObject.KeepAcrossSceneLoads();
    }

    public DesktopGame Game { get; }

    public Camera Camera { get; }

    public bool ShowsGuides { get; init; }

    /// <summary>Adds a scene with only the engine's components: the game's own would miss its services.</summary>
    public void Load(string scene)
    {
        var guides = new Guides(new SceneObject("Guides").Transform);
        SceneLoader.Load(scene, leaveOut: component => Dismiss(component, guides));
        DrawPreviewedColliders(guides);
        Run();
    }

    /// <summary>Adds an instance with only the engine's components, on a stand by which it can be moved.</summary>
    public SceneObject Place(ObjectTemplate template)
    {
        var stand = new SceneObject(template.Name);
        stand.SetActive(false);
        var instance = template.Instantiate(stand.Transform);
        var guides = new Guides(stand.Transform);
        foreach (var component in instance.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (Dismiss(component, guides))
                component.Destroy();
        }

        DrawPreviewedColliders(guides);

        Run();
        instance.SetActive(true);
        stand.SetActive(true);
        return stand;
    }

    /// <summary>Adds a light rig; without a key, daylight unless something has brought its own sun.</summary>
    public void Light(string? rig)
    {
        if (rig is not null || !Scenes.FindAll<Light>().Any(light => light.Kind == LightKind.Sun))
            AssetCatalog.Load<ObjectTemplate>(rig ?? "rendering/daylight").Instantiate();
    }

    /// <summary>Looks at a point. A yaw of 0 looks north.</summary>
    public void Aim(Vector3 target, float distance, float pitch = GamePitch, float yaw = 0f)
    {
        Camera.Transform.Rotation = Quaternion.FromAngles(pitch, yaw, 0f);
        Camera.Transform.Position = target - Camera.Transform.Forward * distance;
        (Camera.NearPlane, Camera.FarPlane) = (distance / 20f, distance * 12f);
    }

    /// <summary>How far back the camera must stand to see that many metres from the picture's middle to its top.</summary>
    public float DistanceToSee(float metres) => metres / MathF.Tan(float.DegreesToRadians(Camera.FieldOfView / 2f));

    /// <summary>Runs for at least a frame.</summary>
    public void Run(float seconds = 0f)
    {
        for (var frame = 0; frame == 0 || frame * FrameSeconds < seconds; frame++)
            Game.Host.Step(FrameSeconds);
    }

    public SKBitmap Snap()
    {
        Game.Display.Draw();
        return Game.Window.ReadPicture();
    }

    public void Dispose()
    {
        Game.Dispose();
        dataFolder.Delete(recursive: true);
    }

    public static bool BelongsToGame(Component component) => component.GetType().Assembly != typeof(Component).Assembly;

    /// <summary>Whether a component must be left out. This is its one chance to draw its guides.</summary>
    private bool Dismiss(Component component, Guides guides)
    {
        if (ShowsGuides)
        {
            (component as IHasGuides)?.DrawGuides(guides);
            if (component is ColliderVolumePreview { PreviewEnabled: true } preview)
                previewed.AddRange(ColliderVolumes.Of(preview));
        }

        return BelongsToGame(component);
    }

    /// <summary>The colliders stay when their marks are left out, and are drawn where they stand once all is placed.</summary>
    private void DrawPreviewedColliders(Guides guides)
    {
        previewed.ForEach(collider => ColliderVolumes.Draw(guides, collider));
        previewed.Clear();
    }
}
