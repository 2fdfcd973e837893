/*
 * Checks that PoolService hands out, takes back and destroys instances of one template, which the
 * constructor registers as content and loads. A test starts the service itself, because its
 * settings or the moment it starts are part of the case. Frames are run before IsAlive is read,
 * since a destruction may take until then to show.
 */
using Vornale.Pools;

namespace Vornale.Framework.Tests.Pools;

public sealed class PoolServiceTests : FrameworkTest
{
    private readonly ObjectTemplate spark;

    public PoolServiceTests()
    {
        AddContent("spark.template.yaml", "name: Spark");
        spark = AssetCatalog.Load<ObjectTemplate>("spark");
    }

    [Fact]
    public void Preloaded_instances_are_reused_and_the_surplus_is_destroyed_on_return()
    {
        StartServices(
            new PoolServiceSettings
            {
                OptimalPoolSize = 2,
                PreloadTemplates = [new() { Template = spark, PreloadCount = 2 }],
            }
        );
        SceneObject[] sparks =
        [
            spark.PoolInstantiate(),
            spark.PoolInstantiate(),
            spark.PoolInstantiate(Vector3.One, Quaternion.Identity),
        ];
        // Two preloaded and one made on demand give 3 children; had the preloaded ones not been
        // used, there would be more.
        Assert.Equal(3, sparks[0].Transform.Parent!.ChildCount);

        Array.ForEach(sparks, PoolService.Destroy);
        RunFrames();

        Assert.Equal([true, true, false], sparks.Select(each => each.IsAlive));
        Assert.False(sparks[1].IsActive);
        // The last one kept comes out first, so this is sparks[1] and not sparks[0].
        Assert.Same(sparks[1], spark.PoolInstantiate());
        Assert.Equal(("[Pool] spark/spark", true), (sparks[1].Path, sparks[1].IsActive));
    }

    [Fact]
    public void A_second_return_is_ignored()
    {
        StartServices(new PoolServiceSettings());
        var returned = spark.PoolInstantiate();

        returned.PoolDestroy();
        // Were this one counted, the pool would hold the instance twice and give it to both
        // callers below.
        returned.PoolDestroy();
        RunFrames();

        Assert.Same(returned, spark.PoolInstantiate());
        Assert.NotSame(returned, spark.PoolInstantiate());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_instance_destroyed_from_outside_is_never_handed_out(int framesLater)
    {
        StartServices(new PoolServiceSettings());
        var doomed = spark.PoolInstantiate();
        doomed.PoolDestroy();
        doomed.Destroy();
        RunFrames(framesLater);

        var next = spark.PoolInstantiate();
        RunFrames();

        Assert.True(next.IsAlive);
    }

    [Fact]
    public void What_no_pool_handed_out_is_destroyed_and_so_is_everything_when_the_service_stops()
    {
        var plain = spark.PoolInstantiate();
        StartServices(new PoolServiceSettings());
        var inUse = spark.PoolInstantiate();
        // Taken out from under the pool's parent, so that destroying that parent alone would not
        // reach it.
        inUse.Transform.SetParent(null);

        plain.PoolDestroy();
        PoolService.Instance!.Shutdown();
        RunFrames();

        Assert.False(plain.IsAlive);
        Assert.False(inUse.IsAlive);
    }
}
