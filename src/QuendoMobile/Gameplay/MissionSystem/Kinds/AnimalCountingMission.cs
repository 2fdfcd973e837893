using QuendoMobile.Gameplay.Animals;

namespace QuendoMobile.Gameplay.MissionSystem.Kinds;

/// <summary>A mission that counts animals. The species it lists share one counter.</summary>
public abstract class AnimalCountingMission : BaseRuntimeMission
{
    public override int ProgressMaxAmount => Rows.Sum(row => Math.Max(row.Count, 0));

    public override bool ShowMissionTargetSettingsInEditor => true;

    /// <summary>The first species that it lists.</summary>
    public AnimalType Species => Rows.FirstOrDefault().Type;

    protected abstract IEnumerable<(AnimalType Type, int Count)> Rows { get; }

    /// <summary>Counts one animal for each call.</summary>
    public override void CompleteMissionThroughSimulation() => UpdateMissionProgress(CurrentProgress + 1);

    protected void Count(AnimalType type)
    {
        if (IsTrackedAnimalType(type))
            UpdateMissionProgress(CurrentProgress + 1);
    }

    private bool IsTrackedAnimalType(AnimalType type) => Rows.Any(row => row.Type == type);
}
