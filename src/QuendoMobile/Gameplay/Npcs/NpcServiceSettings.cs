using Vornale.Services;

namespace QuendoMobile.Gameplay.Npcs;

/// <summary>The settings of <see cref="NpcService"/>: only its priority and load mode.</summary>
public sealed class NpcServiceSettings : BaseServiceSettings;
