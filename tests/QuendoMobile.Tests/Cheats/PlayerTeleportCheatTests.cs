/*
 * Checks the labels that the teleport cheat makes out of object names, with no scene or services.
 */
using QuendoMobile.Cheats;

namespace QuendoMobile.Tests.Cheats;

public sealed class PlayerTeleportCheatTests
{
    /// <summary>
    /// The label names the other side: biome2 gives Mystic 2, and MYSTIC3 gives Biome 3. In "Biome1
    /// to Mystic1" the first match decides, hence Mystic 1.
    /// </summary>
    [Theory]
    [InlineData("Cave biome2 portal", "WarpCave Mystic 2")]
    [InlineData("Way out of MYSTIC3", "WarpCave Biome 3")]
    [InlineData("Biome1 to Mystic1", "WarpCave Mystic 1")]
    [InlineData("Wood Portal", "Wood Portal")]
    public void A_portal_is_named_by_the_first_region_or_twin_in_its_name(string name, string label) =>
        Assert.Equal(label, PlayerTeleportCheat.ResolveDirectTeleportLabel(name));

    [Theory]
    [InlineData("Labyrinth sequentialteleporter", "Saci Maze")]
    [InlineData("Beach Hop", "Beach Hop")]
    public void A_sequential_teleporter_is_named_by_its_key_or_else_by_itself(string name, string label) =>
        Assert.Equal(label, PlayerTeleportCheat.ResolveSequentialTeleporterLabel(name));
}
