namespace QuendoMobile.Core.Saving;

/// <summary>
/// The ends of the ranges that the numbers of a save are read into: wider than anything the content holds, so that
/// only a damaged value is brought back.
/// </summary>
public static class SaveLimits
{
    /// <summary>Metres from the middle of the world, whose islands all lie within a few hundred.</summary>
    public const double WORLD_REACH = 10_000;

    /// <summary>More than any list of the content has: a herd's pens, a story's missions, a selector's objects.</summary>
    public const double LAST_INDEX = 99;

    /// <summary>Far more than play can earn: a damaged file must not fill the memory with animals.</summary>
    public const double LARGEST_HERD = 500;

    /// <summary>More of anything than an inventory can hold or a mission count.</summary>
    public const double MOST_COUNTED = 1_000_000;

    /// <summary>Seconds: longer than any source of the content takes to come back.</summary>
    public const double LONGEST_WAIT = 3_600;
}
