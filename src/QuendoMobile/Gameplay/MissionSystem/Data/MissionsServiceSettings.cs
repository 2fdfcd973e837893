/*
 * Carries the authored database to the missions service; it is null if none is assigned.
 */
using Vornale.Services;

namespace QuendoMobile.Gameplay.MissionSystem.Data;

/// <summary>The settings of <see cref="Missions"/>.</summary>
public sealed class MissionsServiceSettings : BaseServiceSettings
{
    [Authored]
    public MissionsDatabase? MissionsDatabase { get; init; }
}
