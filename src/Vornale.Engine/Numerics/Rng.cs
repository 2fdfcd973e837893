namespace Vornale.Engine.Numerics;

/// <summary>
/// The game's random numbers, seeded by the host. Whatever runs only with a window, or on another thread, takes a
/// <see cref="SeededRandom"/> of its own, so that it cannot change how the game goes.
/// </summary>
public static class Rng
{
    public static Vector2 InsideDisc => Shared.InsideDisc;

    public static Vector3 InsideBall => Shared.InsideBall;

    internal static SeededRandom Shared => PerBoot.Get<State>().Stream;

    /// <inheritdoc cref="SeededRandom.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="SeededRandom.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);

    /// <summary>The random sequence of this boot.</summary>
    private sealed class State
    {
        public SeededRandom Stream { get; } = new(0);
    }
}
