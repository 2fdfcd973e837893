using Vornale.Utils.Commands;

namespace QuendoMobile.UI.MissionPanel;

/// <summary>Executes when the mission card first appears, for the sake of the commands that are wired to it.</summary>
public sealed class MissionPanelShowCommand : CommandBaseComponent
{
    [Authored]
    private MissionPanelUI missionPanelUI = null!;

    protected override void WhenCreated() => missionPanelUI.OnPanelShownAfterInit += Execute;

    protected override void WhenDestroyed() => missionPanelUI.OnPanelShownAfterInit -= Execute;

    protected override void OnExecute() { }

    protected override void OnUndo() { }
}
