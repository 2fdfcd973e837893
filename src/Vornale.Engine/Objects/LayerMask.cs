/*
 * Keeps layers 0 to 31 as bits of one int, combined and tested bitwise.
 */
namespace Vornale.Engine.Objects;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;

    public static LayerMask All => new(~0);

    /// <summary>
    /// Layer 3 gives 8; 32 wraps to layer 0, as an int shift uses five bits.
    /// </summary>
    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
