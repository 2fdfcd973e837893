namespace Vornale.Engine.Terrain.Authoring;

/// <summary>The colours that a terrain takes from its own shape, before any coat of paint.</summary>
public sealed class TerrainColors
{
    [Authored]
    public Color Turf { get; set; } = Color.FromHex(0x8CC152);

    /// <summary>Where the turf ends, above beaches and cliffs.</summary>
    [Authored]
    public Color TurfEdge { get; set; } = Color.FromHex(0x6FA843);

    [Authored]
    public Color Sand { get; set; } = Color.FromHex(0xF2D49B);

    [Authored]
    public Color WetSand { get; set; } = Color.FromHex(0xE3BE84);

    [Authored]
    public Color Rock { get; set; } = Color.FromHex(0x9AA0A8);

    /// <summary>Every other layer of a cliff.</summary>
    [Authored]
    public Color RockLayer { get; set; } = Color.FromHex(0xB4B8BC);

    /// <summary>Washed over slopes that face south-west, as strongly as its opacity says.</summary>
    [Authored]
    public Color SunnySlope { get; set; } = Color.FromHex(0xE2F08A) with { A = 0.35f };

    /// <summary>The same for slopes that face north-east.</summary>
    [Authored]
    public Color ShadedSlope { get; set; } = Color.FromHex(0x3B8049) with { A = 0.35f };
}
