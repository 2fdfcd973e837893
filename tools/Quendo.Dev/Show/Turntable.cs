/*
 * Builds contact sheets of single things or whole folders of models. The constructor lights the
 * studio and lays a lawn, then SaveSheet or SaveCatalogue makes a thing, measures it and adds a
 * tile for each Snap. Measuring has to come before the first Snap, because Snap turns the thing
 * and reads the measured centre as a point in the thing's own space.
 */
using SkiaSharp;
using Vornale.Engine.Animation;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Lighting;
using Vornale.Engine.Rendering.Particles;

namespace Quendo.Dev.Show;

/// <summary>Stands things on a lawn, turns them under the game's light and gathers the pictures on a sheet.</summary>
internal sealed class Turntable
{
    private const int SheetWidth = 1600;
    /// <summary>
    /// Tiles in a row of side views, and also the fewest in a row of the catalogue. AddSides
    /// derives the width of a tile from it.
    /// </summary>
    private const int Sides = 4;
    private const int Moments = 5;
    private const float Pitch = 18f;
    private const float ThreeQuarters = 150f;

    private readonly Studio studio;
    private readonly ShowOptions options;
    private readonly MeshRenderer lawn;

    public Turntable(Studio studio, ShowOptions options)
    {
        (this.studio, this.options) = (studio, options);
        studio.Light(options.Light);
        // Follows the lighting, so that an atmosphere brought by the light rig is changed too.
        foreach (var air in Scenes.FindAll<Atmosphere>())
            air.CloudShade = 0f;

        lawn = new SceneObject("Lawn").AddComponent<MeshRenderer>();
        lawn.Mesh = LawnMesh();
        lawn.Material = AssetCatalog.Load<Material>("rendering/ground");
    }

    /// <summary>One thing from several sides, and moments of its clips and effects.</summary>
    public void SaveSheet(Func<Studio, SceneObject> make)
    {
        using var sheet = new ContactSheet(SheetWidth);
        var thing = make(studio);
        studio.Run(options.Seconds ?? 0f);
        // Measured once, before any clip is posed, so the side and clip tiles share one framing
        // and their sizes can be compared.
        var bounds = Measure(thing);
        // Only a thing with particles and no mesh is shown as an effect over time; a torch with
        // both is shown from its sides.
        if (
            thing.GetComponentInChildren<ParticleEmitter>() is null
            || thing.GetComponentInChildren<MeshRenderer>() is not null
        )
            AddSides(sheet, thing, bounds);
        else
            AddEffect(sheet, thing);
        if (thing.GetComponentInChildren<Animator>() is { } animator)
            AddClips(sheet, thing, bounds, animator);

        sheet.Save(options.Output);
    }

    /// <summary>Many models, each seen once.</summary>
    public void SaveCatalogue(List<Mesh> models)
    {
        using var sheet = new ContactSheet(SheetWidth);
        // Grows with the square root of the count, within 4 to 8: 20 models give √28 ≈ 5.3, so 6
        // in a row, while 50 would give 9 and get 8.
        var perRow = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(models.Count * 1.4f)), Sides, 8);
        foreach (var model in models)
        {
            var thing = Exhibit.Of(model)(studio);
            sheet.Add(Snap(thing, Measure(thing), ThreeQuarters, 32f), perRow, $"{model.Name}  {model.TriangleCount}");
            // The models take turns on the same spot, so this one must be gone before the next is
            // pictured.
            thing.SetActive(false);
        }

        sheet.Save(options.Output);
    }

    private static Mesh LawnMesh()
    {
        var lawn = MeshShapes.Sheet("Lawn", new(120f), new(1.5f));
        lawn.SetVertices([
            .. lawn.Vertices.ToArray().Select(vertex => vertex with { Color = Color.FromHex(0x8CC152) }),
        ]);
        return lawn;
    }

    private void AddSides(ContactSheet sheet, SceneObject thing, Bounds bounds)
    {
        var triangles = thing
            .GetComponentsInChildren<MeshRenderer>()
            .Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        sheet.Add(Snap(thing, bounds, ThreeQuarters, Pitch), Sides, $"{thing.Name}: {triangles} triangles");
        sheet.Add(
            Snap(thing, bounds, 90f, Pitch / 2f),
            Sides,
            $"side; {bounds.Size.X:0.##} x {bounds.Size.Y:0.##} x {bounds.Size.Z:0.##} m"
        );
        sheet.Add(Snap(thing, bounds, -35f, Pitch), Sides, "back");

        // A tile is this share of the game's picture, so the thing is as many pixels high as it will be there.
        var trueSize = Studio.GameDistance * SheetWidth / Sides / 720f;
        // Works out as 20 × 400 / 720 ≈ 11.1. A thing too big to fit from there is seen from
        // farther off, and so appears smaller than in the game.
        sheet.Add(Snap(thing, bounds, 180f, Studio.GamePitch, trueSize), Sides, "as in the game");
    }

    private void AddClips(ContactSheet sheet, SceneObject thing, Bounds bounds, Animator animator)
    {
        var clips = animator
            .Graph.ClipNames.Where(clip => options.Clips is [] || options.Clips.Contains(clip))
            .ToList();
        // With more than three clips, two share a row of ten tiles; otherwise each has a row of
        // five.
        var perRow = clips.Count > 3 ? Moments * 2 : Moments;
        foreach (var clip in clips)
        {
            for (var moment = 0; moment < Moments; moment++)
            {
                // Takes the middle of five equal shares, 0.1, 0.3, 0.5, 0.7 and 0.9, so that no
                // tile is spent on the very start or end of a clip.
                animator.ShowClip(clip, (moment + 0.5f) / Moments);
                sheet.Add(Snap(thing, bounds, 120f, Pitch), perRow, moment == 0 ? clip : "");
            }
        }
    }

    private void AddEffect(ContactSheet sheet, SceneObject thing)
    {
        const float step = 0.1f;
        for (var moment = 1; moment <= Moments * 2; moment++)
        {
            studio.Run(step);
            // Uses a fixed box instead of the measured bounds, so the framing holds still while
            // the particles spread.
            sheet.Add(
                Snap(thing, Bounds.Around(Vector3.Up * 0.7f, new(1.2f)), 0f, Studio.GamePitch),
                Moments,
                $"{moment * step:0.0} s"
            );
        }
    }

    private Bounds Measure(SceneObject thing)
    {
        var bounds = Exhibit.BoundsOf(thing.GetComponentsInChildren<Renderer>());
        // Lowers the lawn to the thing's foot if over 30% of its height lies below its origin. At
        // 2 m high, a lowest point of -1 moves the lawn, while -0.3 leaves it at 0 with the foot
        // sunk in.
        lawn.Transform.Position = Vector3.Up * (bounds.Min.Y < -0.3f * bounds.Size.Y ? bounds.Min.Y : 0f);
        return bounds;
    }

    /// <summary>Turns the thing rather than the camera, so that every side is lit as it would be in the game.</summary>
    private SKBitmap Snap(SceneObject thing, Bounds bounds, float yaw, float pitch, float atLeast = 0f)
    {
        thing.Transform.Angles = new(0f, yaw + options.Yaw, 0f);
        // The length of the extents is the radius of a sphere around the box, so the thing fits
        // whichever way it is turned. The minimum keeps the camera off its target when the bounds
        // are empty.
        var distance = studio.DistanceToSee(MathF.Max(bounds.Extents.Length(), 0.05f));
        studio.Aim(thing.Transform.ToWorldPoint(bounds.Center), MathF.Max(distance, atLeast), pitch);

        using var whole = studio.Snap();
        // Cuts the largest square from the middle: 1280 by 720 gives a side of 720, starting 280
        // pixels from the left.
        var side = Math.Min(whole.Width, whole.Height);
        using var middle = new SKBitmap();
        whole.ExtractSubset(middle, SKRectI.Create((whole.Width - side) / 2, (whole.Height - side) / 2, side, side));
        // The subset shares its pixels with the whole picture, which is disposed on return, so the
        // caller needs a copy.
        return middle.Copy();
    }
}
