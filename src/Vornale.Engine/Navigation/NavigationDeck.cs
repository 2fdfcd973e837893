using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation;

/// <summary>A bridge, jetty or floor: a rectangle in its object's own plane that replaces the ground under it.</summary>
public sealed class NavigationDeck : NavigationSource
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The width (x) and length (z) that an agent's middle may use.</summary>
    [Authored]
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = new(2f, 6f);

    /// <summary>How much higher it is halfway along than at its ends.</summary>
    [Authored]
    public float Arch { get; set; }

    [Authored]
    public NavigationArea Area
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override IEnumerable<Stamp> MakeStamps()
    {
        Vector2[] outline = [CornerAt(-1, -1), CornerAt(1, -1), CornerAt(1, 1), CornerAt(-1, 1)];
        return [new Stamp(new GroundPatch(Area, [outline], HeightAt), StampLayer.Deck)];
    }

    private Vector2 CornerAt(int x, int z) =>
        Transform.ToWorldPoint(Center + (new Vector2(x, z) * Size / 2f).AtHeight(0f)).XZ;

    private float HeightAt(Vector2 point)
    {
        var (middle, up) = (Transform.ToWorldPoint(Center), Transform.Up);
        var onPlane = middle.Y - Vector2.Dot(point - middle.XZ, up.XZ) / up.Y;
        var along = (Transform.ToLocalPoint(point.AtHeight(onPlane)).Z - Center.Z) / (Size.Y / 2f);
        return onPlane + Arch * Transform.WorldScale.Y * Maths.Clamp01(1f - along * along);
    }
}
