using Vornale.Engine.Navigation;

namespace QuendoMobile.Gameplay.MissionSystem.Guidance;

/// <summary>Tells whether, and how, a place can be reached on foot as the gates stand now.</summary>
internal static class Ways
{
    // Trees and pens cannot be walked into, so a way ends at their edge.
    private const float NearEnough = 3.5f;

    /// <returns>Null if there is no way. The path is good until the next call.</returns>
    public static NavigationPath? Find(Vector3 from, Vector3 to)
    {
        var path = PerBoot.Get<Scratch>().Path;
        NavigationMesh.CalculatePath(from, to, path, AreaMask.Land);
        return path.CornerCount > 0 && Vector3.Distance(path.Corner(path.CornerCount - 1), to) <= NearEnough
            ? path
            : null;
    }

    /// <summary>How far from the place the nearest way to it ends; infinite if none leaves from there.</summary>
    public static float Shortfall(Vector3 from, Vector3 to)
    {
        var path = PerBoot.Get<Scratch>().Path;
        NavigationMesh.CalculatePath(from, to, path, AreaMask.Land);
        return path.CornerCount > 0 ? Vector3.Distance(path.Corner(path.CornerCount - 1), to) : float.PositiveInfinity;
    }

    /// <summary>A path that is reused, so that measuring a way allocates nothing.</summary>
    private sealed class Scratch
    {
        public NavigationPath Path { get; } = new();
    }
}
