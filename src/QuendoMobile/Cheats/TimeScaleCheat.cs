using Vornale.DebugOptions;

namespace QuendoMobile.Cheats;

/// <summary>Lets a tester stop the game's clock or hurry it.</summary>
public sealed class TimeScaleCheat : CheatIntegrationBase
{
    private readonly TimeScaleOptions options = new();

    protected override void WhenStarted() => AddContainer(options);
}

/// <summary>What <see cref="TimeScaleCheat"/> puts on the debug panel.</summary>
public sealed class TimeScaleOptions
{
    [Option("Time", "Time Scale", Min = 0, Max = 10)]
    public int TimeScale
    {
        get => (int)MathF.Round(Time.Scale);
        set => Time.Scale = value;
    }

    [Option("Time")]
    public void AddTime() => TimeScale++;
}
