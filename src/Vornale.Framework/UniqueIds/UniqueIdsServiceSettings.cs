using Vornale.Services;

namespace Vornale.UniqueIds;

/// <summary>The settings of <see cref="UniqueIdsService"/>.</summary>
public sealed class UniqueIdsServiceSettings : BaseServiceSettings
{
    [Authored]
    public UniqueIdsDatabase? UniqueIdsDatabase { get; set; }
}
