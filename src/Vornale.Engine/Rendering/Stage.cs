using Vornale.Engine.Rendering.Lighting;
using Vornale.Engine.Rendering.Sight;

namespace Vornale.Engine.Rendering;

/// <summary>Everything enabled that takes part in the picture, in the order it was enabled.</summary>
internal sealed class Stage
{
    public static Stage Current => PerBoot.Get<Stage>();

    public EnabledList<Renderer> Renderers { get; } = new();

    public List<Light> Lights { get; } = [];

    public List<KeepInSight> KeptInSight { get; } = [];

    public List<Atmosphere> Atmospheres { get; } = [];

    public List<ColorGrade> Grades { get; } = [];
}
