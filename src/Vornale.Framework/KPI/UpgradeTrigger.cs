/*
 * Stores the name and level and rebuilds the parameters from them before firing, so listeners read
 * the values of this call.
 */
namespace Vornale.KPI;

/// <summary>Reports that something reached a new level.</summary>
public class UpgradeTrigger : KPITrigger
{
    public new string Name { get; private set; } = "";

    public int Level { get; private set; }

    public void OnUpgrade(string upgradeName, int level)
    {
        (Name, Level) = (upgradeName, level);
        GenericParams = new() { ["name"] = Name, ["level"] = Level };
        Trigger();
    }
}
