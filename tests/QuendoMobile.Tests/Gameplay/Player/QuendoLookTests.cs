/*
 * Drives the authored animator through its parameters and checks the states it reaches and the hit
 * events its clips raise. The constructor hangs the figure under a HitCounter, whose methods
 * nothing here calls directly, so the counts can come only from the clips. Each test sets
 * parameters, runs long enough for the clip or pose, and reads the counts or the layer's state.
 */
using Vornale.Engine.Animation;

namespace QuendoMobile.Tests.Gameplay.Player;

/// <summary>Harvesting hangs on the events of Quendo's clips, so the authored graph is tested like code.</summary>
public sealed class QuendoLookTests : EngineTest
{
    private const int WholeBody = 0;
    private const int UpperBody = 1;

    private readonly HitCounter hits;
    private readonly Animator animator;

    public QuendoLookTests()
    {
        UseGameContent();
        // The counter must exist first, since its transform is the parent under which the figure
        // is instantiated.
        hits = Spawn<HitCounter>();
        animator = AssetCatalog.Load<ObjectTemplate>("player/quendo-look").Instantiate<Animator>(hits.Transform);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void Every_swing_hits_once_and_ends_once(int tool, int variant)
    {
        animator.SetInt("WeaponType", tool);
        animator.SetInt("WeaponAction", variant);
        animator.SetTrigger("HitStart");
        RunSeconds(2f);

        // Exact counts catch a clip whose event is missing as well as one that fires twice, and
        // Free shows that the upper body has let go.
        Assert.Equal((1, 1, "Free"), (hits.Hits, hits.Ends, animator.CurrentState(UpperBody)));
    }

    [Fact]
    public void Picking_by_hand_hits_until_it_stops()
    {
        animator.SetInt("State", 21);
        RunSeconds(1.9f);
        // The 2 s after the stop are there to catch a late hit: the total must stay at the 3 made
        // while picking.
        animator.SetInt("State", 0);
        RunSeconds(2f);

        Assert.Equal(3, hits.Hits);
    }

    /// <summary>
    /// Each row gives the value that starts a pose and the one that ends it. The pose is checked 3
    /// s after it starts, so a clip that plays once and falls back by itself fails.
    /// </summary>
    [Theory]
    [InlineData("WeaponAction", 2001, 2002, UpperBody, "Carry", "Free")]
    [InlineData("WeaponAction", 4, -1, UpperBody, "Accordion", "Free")]
    [InlineData("Lasso", 5000, 5001, UpperBody, "Whirl", "Thrown")]
    [InlineData("Jumping", 2, 0, WholeBody, "Jump", "Move")]
    public void A_pose_lasts_as_long_as_its_parameter(
        string parameter,
        int on,
        int off,
        int layer,
        string during,
        string after
    )
    {
        animator.SetInt("WeaponType", 107);

        animator.SetInt(parameter, on);
        RunSeconds(3f);
        Assert.Equal(during, animator.CurrentState(layer));

        animator.SetInt(parameter, off);
        RunSeconds(3f);
        Assert.Equal(after, animator.CurrentState(layer));
    }

    private sealed class HitCounter : Component
    {
        public int Hits { get; private set; }

        public int Ends { get; private set; }

        /// <summary>
        /// The animation events find these two methods by name, so a rename has to be made in the
        /// clips as well.
        /// </summary>
        public void HitFromAnimation() => Hits++;

        public void HitFromAnimationEnd() => Ends++;
    }
}
