using Vornale.Engine.Content.Checking;
using Vornale.Engine.Rendering;

namespace QuendoMobile.Labyrinth;

/// <summary>
/// A round stone labyrinth, raised under this object from the seed and sizes in its content when it starts, so that
/// the same maze stands there in every game.
/// </summary>
public sealed class LabyrinthConfig : Component, ICheckable, IHasGuides
{
    [Authored]
    public LabyrinthParameters Parameters { get; set; } = new();

    [Authored]
    public Color SolutionColor { get; set; } = new(0.87f, 0.13f, 0.13f, 1f);

    [Authored]
    public float EndpointRadius { get; set; } = 0.25f;

    /// <summary>
    /// The way through of the last build, from the entrance to the exit, in this object's space; none until it has
    /// been built.
    /// </summary>
    [Authored]
    public Vector3[]? SolutionPoints { get; set; }

    public void Build() =>
        SolutionPoints = LabyrinthBuilder.Build(Transform, Parameters, MazeGenerator.Generate(Parameters));

    public void Check(CheckReport report)
    {
        if (MazeGenerator.Refusal(Parameters) is { } refusal)
            report.Error($"This labyrinth cannot be built: {refusal}.");
        else if (!(Parameters.CorridorWidth > 0f && Parameters.WallThickness > 0f && Parameters.WallHeight > 0f))
            report.Error("A labyrinth's corridors, walls and wall height must all be wider than 0.");
    }

    public void DrawGuides(Guides guides)
    {
        if (!Parameters.ShowSolutionGuide || MazeGenerator.Refusal(Parameters) is not null)
            return;
        var pitch = Parameters.CorridorWidth + Parameters.WallThickness;
        var local = LabyrinthBuilder.BuildSolutionPoints(Parameters, MazeGenerator.Generate(Parameters), pitch);
        if (local.Length == 0)
            return;
        var points = local.Select(Transform.ToWorldPoint).ToArray();
        guides.Line(SolutionColor, points);
        guides.Sphere(SolutionColor, points[0], EndpointRadius);
        guides.Sphere(SolutionColor, points[^1], EndpointRadius);
    }

    protected override void WhenStarted() => Build();
}
