using Vornale.Services;

namespace Vornale.Pools;

/// <summary>The settings of <see cref="PoolService"/>.</summary>
public sealed class PoolServiceSettings : BaseServiceSettings
{
    [Authored]
    public List<PreloadData> PreloadTemplates { get; set; } = [];

    /// <summary>The most idle instances that each pool keeps.</summary>
    [Authored]
    public int OptimalPoolSize { get; set; } = 10;

    /// <summary>A template whose instances are made when the service starts.</summary>
    public sealed class PreloadData
    {
        [Authored, Shorthand]
        public ObjectTemplate? Template { get; set; }

        [Authored]
        public int PreloadCount { get; set; } = 10;
    }
}
