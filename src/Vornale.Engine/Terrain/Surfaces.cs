namespace Vornale.Engine.Terrain;

/// <summary>The kinds of ground that every terrain has, as scatter rules name them.</summary>
public static class Surfaces
{
    public const string Water = "water";
    public const string Shallows = "shallows";
    public const string Beach = "beach";
    public const string Turf = "turf";
    public const string Cliff = "cliff";

    internal static bool IsNatural(string surface) => surface is Water or Shallows or Beach or Turf or Cliff;
}
