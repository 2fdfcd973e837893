using Vornale.Engine.Physics;

namespace QuendoMobile.Gameplay.Animals;

/// <summary>
/// An animal area as a box to reckon in: a box collider in its own space, any other collider by its world bounds.
/// </summary>
internal readonly struct AreaFrame
{
    public AreaFrame(Collider area)
    {
        if (area is BoxCollider box)
            (Space, Center, HalfSize) = (box.Transform, box.Center, box.Size / 2f);
        else
            (Center, HalfSize) = (area.Bounds.Center, area.Bounds.Extents);
    }

    /// <summary>Null stands for the world.</summary>
    public Transform? Space { get; }

    public bool IsBox => Space is not null;

    public Vector3 Center { get; }

    public Vector3 HalfSize { get; }

    public Vector3 ToLocal(Vector3 world) => Space?.ToLocalPoint(world) ?? world;

    public Vector3 ToLocalDirection(Vector3 world) => Space?.ToLocalDirection(world) ?? world;

    public Vector3 ToWorld(Vector3 local) => Space?.ToWorldPoint(local) ?? local;

    /// <summary>A box ignores height.</summary>
    public bool Contains(Vector3 world) =>
        DistanceToBorder(world) >= 0f && (IsBox || Math.Abs(world.Y - Center.Y) <= HalfSize.Y);

    /// <summary>To the nearest of the four sides; negative outside.</summary>
    public float DistanceToBorder(Vector3 world)
    {
        var room = HalfSize.XZ - Vector2.Abs((ToLocal(world) - Center).XZ);
        return Math.Min(room.X, room.Y);
    }

    /// <summary>The world position of a local point that has been brought within the margin, at its own height.</summary>
    public Vector3 ClampToWorld(Vector3 local, float margin)
    {
        var reach = Reach(margin);
        return ToWorld(Vector2.Clamp(local.XZ, Center.XZ - reach, Center.XZ + reach).AtHeight(local.Y));
    }

    /// <summary>A world position at the centre's height.</summary>
    public Vector3 RandomPoint(SeededRandom random, float margin = 0f) => RandomPointWithin(random, Reach(margin));

    public Vector3 RandomPointWithin(SeededRandom random, Vector2 reach) =>
        ToWorld(Center + new Vector3(random.Range(-reach.X, reach.X), 0f, random.Range(-reach.Y, reach.Y)));

    private Vector2 Reach(float margin) => Vector2.Max(HalfSize.XZ - new Vector2(margin), Vector2.Zero);
}
