/*
 * Checks how the asset catalog turns keys, types and labels into loaded assets. The constructor
 * registers one small shop before each test, and the tests then ask the catalog or an asset
 * reference for parts of it. The Ware, FineWare and Note classes they load are the test fixtures
 * of this namespace. Asynchronous loads go through Finish, which gives back the completed handle
 * with its asset or error.
 */
namespace Vornale.Engine.Tests.Content;

public sealed class CatalogTests : EngineTest
{
    public CatalogTests()
    {
        // One file declares four keys under shop/. The abstract base only lends its values: cup
        // states price 7 and inherits weight 2. Cup and saucer name each other, so loading must
        // cope with a circle. Because vase chooses its class with 'class', its 'type' is free to
        // fill FineWare's own member.
        AddContent(
            "shop/basics.asset.yaml",
            """
            type: Ware
            labels: stock
            assets:
              base: { abstract: true, price: 5, weight: 2 }
              cup: { extends: shop/base, price: 7, pair: shop/saucer, labels: [china] }
              saucer: { pair: shop/cup }
              vase: { class: FineWare, type: tall, pair: { extends: shop/base, habits: [Doze] } }
            """
        );
        // These two files share the key shop/cup with the ware above, so only the requested type
        // can tell the three apart.
        AddContent("shop/cup.template.yaml", "");
        AddContent("shop/cup.note", "four");
    }

    [Fact]
    public void The_type_picks_among_files_that_share_a_key_and_assets_share_identity()
    {
        var cup = AssetCatalog.Load<Ware>("shop/cup");

        Assert.Equal(("shop/cup", "cup", 7, 2), (cup.Key, cup.Name, cup.Price, cup.Weight));
        // Following the pair twice leads back to the same object, not to a second cup.
        Assert.Same(cup, cup.Pair!.Pair);
        Assert.Equal("cup", AssetCatalog.Load<ObjectTemplate>("shop/cup").Prototype.Name);
        Assert.Equal(4, AssetCatalog.Load<Note>("shop/cup").Length);
        Assert.Equal("tall", AssetCatalog.Load<FineWare>("shop/vase").Type);
        Assert.Null(AssetCatalog.Find<FineWare>("shop/cup"));
    }

    [Fact]
    public void Lists_by_type_label_and_resource_path()
    {
        AddContent("resources/Core/Spare.ware.yaml", "price: 3");

        // The abstract base is not listed, while vase is, since a FineWare is also a Ware.
        Assert.Equal(["Spare", "cup", "saucer", "vase"], AssetCatalog.All<Ware>().Select(ware => ware.Name));
        Assert.Equal(3, Finish(AssetCatalog.LoadLabelAsync<Ware>("stock")).Asset!.Count);
        Assert.Equal("cup", Assert.Single(AssetCatalog.WithLabel<Ware>("china")).Name);
        Assert.Equal(3, AssetCatalog.FindResource<Ware>("Core/Spare")!.Price);
        Assert.Null(AssetCatalog.FindResource<Ware>("Core/None"));
    }

    [Fact]
    public void A_handle_carries_the_asset_or_why_there_is_none()
    {
        var reference = new AssetReference<Ware>("shop/cup");
        var handle = Finish(reference.LoadAsync());
        // The asset must be read before Release, after which the handle no longer reports success.
        // Loading again still gives the same cup.
        var cup = handle.Asset;
        reference.Release();

        Assert.False(handle.Succeeded);
        Assert.Same(cup, Finish(reference.LoadAsync()).Asset);
        Assert.Contains("did you mean 'shop/cup'", Finish(AssetCatalog.LoadAsync<Ware>("shop/cap")).Error);
    }

    [Fact]
    public void An_asset_that_refers_to_a_broken_one_fails_every_time()
    {
        AddContent("broken.ware.yaml", "price: free");
        AddContent("holder.ware.yaml", "pair: broken");

        // Holder is asked for twice so that a first failure cannot leave a half-loaded asset for
        // the second request to find. The error names the broken file, not the one that refers to
        // it.
        foreach (var key in new[] { "broken", "holder", "holder" })
            Assert.StartsWith("content/broken.ware.yaml:1:", Finish(AssetCatalog.LoadAsync<Ware>(key)).Error);
    }

    [Fact]
    public void A_copy_owns_what_is_written_in_place_and_shares_the_rest()
    {
        var (vase, cup) = (AssetCatalog.Load<Ware>("shop/vase"), AssetCatalog.Load<Ware>("shop/cup"));

        var copy = Cloner.Copy(vase);

        // Vase's pair is written inside vase and takes price 5 from shop/base, so the copy gets
        // its own. Cup's pair is a reference by key and stays shared.
        Assert.Equal(5, copy.Pair!.Price);
        Assert.NotSame(vase.Pair!.Habits[0], copy.Pair.Habits[0]);
        Assert.Same(cup.Pair, Cloner.Copy(cup).Pair);
    }
}
