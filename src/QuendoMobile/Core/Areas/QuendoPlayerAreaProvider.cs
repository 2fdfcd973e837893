using QuendoMobile.Core.Saving;
using Vornale.LevelSystem.Boot;
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Areas;

/// <summary>Reads the player's last area from the main save record.</summary>
public sealed class QuendoPlayerAreaProvider : BasePlayerAreaProvider
{
    public override string? GetSavedAreaId() =>
        Saves.Service?.GetSaveData<QuendoSaveData>()?.CurrentAreaId is { Length: > 0 } id ? id : null;
}
