namespace Vornale.Engine.Numerics;

/// <summary>
/// The game's random numbers, seeded by the host. Whatever runs only with a window, or on another thread, takes a
/// <see cref="SeededRandom"/> of its own, so that it cannot change how the game goes.
/// </summary>
public static class Rng
{
    public static Vector2 InsideDisc => Shared.InsideDisc;

    public static Vector3 InsideBall => Shared.InsideBall;

    internal static SeededRandom Shared => Current.Stream;

    private static State Current => PerBoot.Get<State>();

    /// <inheritdoc cref="SeededRandom.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="SeededRandom.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);

    /// <summary>
    /// A sequence of its own for whatever goes by <paramref name="name"/>, from the boot's seed. Nothing else draws
    /// from it, so how much the rest of the game draws, and in what order, cannot change what it gives.
    /// </summary>
    public static SeededRandom StreamFor(string name)
    {
        // FNV-1a: the runtime's own string hash differs from one process to the next.
        var hash = 2166136261u;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619u;
        return new(Current.Seed ^ (int)hash);
    }

    internal static void Seed(int seed)
    {
        Current.Seed = seed;
        Shared.Reseed(seed);
    }

    /// <summary>The random sequence of this boot.</summary>
    private sealed class State
    {
        public int Seed { get; set; }
        public SeededRandom Stream { get; } = new(0);
    }
}
