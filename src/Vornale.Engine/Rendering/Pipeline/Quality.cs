namespace Vornale.Engine.Rendering.Pipeline;

/// <summary>The quality level in force and the pipeline that draws it.</summary>
public static class Quality
{
    public static IReadOnlyList<string> LevelNames { get; } = ["Low", "Medium", "High"];

    /// <summary>An index into <see cref="LevelNames"/>.</summary>
    public static int Level
    {
        get => PerBoot.Get<State>().Level;
        set => PerBoot.Get<State>().Level = value;
    }

    /// <summary>The pipeline chosen for the level. While there is none, a pipeline's defaults draw the picture.</summary>
    public static RenderPipeline? Pipeline
    {
        get => PerBoot.Get<State>().Pipeline;
        set => PerBoot.Get<State>().Pipeline = value;
    }

    /// <summary>The level in force during this boot.</summary>
    private sealed class State
    {
        public int Level { get; set; } = 1;

        public RenderPipeline? Pipeline { get; set; }
    }
}
