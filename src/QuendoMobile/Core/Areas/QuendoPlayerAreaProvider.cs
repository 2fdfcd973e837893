using QuendoMobile.Core.Saves;
using Vornale.LevelSystem.Boot;

namespace QuendoMobile.Core.Areas;

/// <summary>Reads the player's last area from the main save record.</summary>
public sealed class QuendoPlayerAreaProvider : BasePlayerAreaProvider
{
    public override string? GetSavedAreaId() =>
        Vornale.SaveSystem.Saves.Service?.GetSaveData<QuendoSaveData>()?.CurrentAreaId is { Length: > 0 } id ? id : null;
}
