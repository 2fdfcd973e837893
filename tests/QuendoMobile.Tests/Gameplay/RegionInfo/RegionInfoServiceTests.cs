/*
 * Checks which region RegionInfoService gives for an area, including areas listed twice, listed
 * nowhere, or null. The constructor adds the area and region assets and starts the service with
 * two mappings, whose order decides the result when both list the same area.
 */
using QuendoMobile.Gameplay.RegionInfo;
using Vornale.LevelSystem.Streaming;

namespace QuendoMobile.Tests.Gameplay.RegionInfo;

public sealed class RegionInfoServiceTests : FrameworkTest
{
    public RegionInfoServiceTests()
    {
        // The assets must be added before the settings are built, because Area and Region load
        // them from the catalog while the mappings are being filled.
        AddContent(
            "world/areas.ids.yaml",
            "type: AreaUniqueId\nassets: { green: { }, wood: { }, grotto: { }, sand: { }, sea: { } }"
        );
        AddContent("world/regions.asset.yaml", "type: RegionInfoSettings\nassets: { vale: { }, dunes: { } }");
        StartServices(
            new RegionInfoServiceSettings
            {
                RegionAreaMappings =
                [
                    new()
                    {
                        RegionInfoSettings = Region("vale"),
                        PrimaryAreaIds = [Area("green"), Area("wood")],
                        MysticAreaIds = [Area("grotto")],
                    },
                    new()
                    {
                        RegionInfoSettings = Region("dunes"),
                        PrimaryAreaIds = [Area("sand"), Area("grotto")],
                        MysticAreaIds = [Area("green")],
                    },
                ],
            }
        );
    }

    private static AreaUniqueId Area(string key) => AssetCatalog.Load<AreaUniqueId>($"world/{key}");

    private static RegionInfoSettings Region(string key) => AssetCatalog.Load<RegionInfoSettings>($"world/{key}");

    /// <summary>
    /// Green and grotto stand in both mappings with the kinds swapped: green is primary in vale and
    /// mystic in dunes, grotto the reverse. Vale wins both times, so the order of the regions
    /// decides and not the kind of list.
    /// </summary>
    [Theory]
    [InlineData("wood", "vale")]
    [InlineData("sand", "dunes")]
    [InlineData("green", "vale")]
    [InlineData("grotto", "vale")]
    [InlineData("sea", null)]
    [InlineData(null, null)]
    public void An_area_belongs_to_the_first_region_that_lists_it_as_primary_or_mystic(string? area, string? region)
    {
        var found = RegionInfoService.GetRegionInfoSettingsForArea(area is null ? null : Area(area));
        // Compares by reference, so it relies on the catalog handing out the same object for the
        // same key.
        Assert.Same(region is null ? null : Region(region), found);
    }
}
