/*
 * At each change of area, the new area's id goes into the main save record and the game is saved
 * at once; QuendoPlayerAreaProvider reads that id back.
 */
using QuendoMobile.Core.Saving;
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Core.Areas;

/// <summary>Saves the game each time the player comes into an area, so that the next launch loads that area.</summary>
public sealed class QuendoSavePlayerArea : Component
{
    private const string LogPrefix = "[QuendoSavePlayerArea] ";

    protected override void WhenStarted() => this.Listen<OnPlayerAreaChangedMessage>(OnPlayerAreaChanged);

    private static void OnPlayerAreaChanged(OnPlayerAreaChangedMessage message)
    {
        // A change to no area keeps the last id in the record and saves nothing.
        if (message.NewArea?.AreaId is not { } area)
            return;

        var saves = Saves.Service;
        if (saves?.GetSaveData<QuendoSaveData>() is not { } record)
        {
            VorDebug.LogWarning(LogPrefix + "Could not access QuendoSaveData to save current area.");
            return;
        }

        // Has to come before Save, or the previous area would be written.
        record.CurrentAreaId = area.Id;
        saves.Save();
        VorDebug.LogVerbose($"{LogPrefix}Saved current area: '{area.Alias}' ({area.Id})");
    }
}
