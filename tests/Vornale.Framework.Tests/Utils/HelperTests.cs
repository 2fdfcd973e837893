/*
 * Checks the small utilities one at a time: masked logging, named locks, singletons, number and
 * text formatting, random pairs and digit counts. Most tests call a helper directly and compare
 * what it returns. The logging and singleton tests need the engine that the base class boots,
 * because they read its log or let frames pass between a change and the check.
 */
using Vornale.Utils;
using Vornale.Utils.Components;
using Vornale.Utils.Extensions;
using Vornale.Utils.Logging;

namespace Vornale.Framework.Tests.Utils;

public sealed class HelperTests : EngineTest
{
    /// <summary>
    /// Verbose and error levels are missing from the mask, so 1 and 4 never reach the log. If 4 did
    /// get through, the comparison would fail, and so would the base class on disposal, as it
    /// accepts no unclaimed error.
    /// </summary>
    [Fact]
    public void The_mask_asset_decides_which_lines_are_logged()
    {
        AddContent(
            "resources/VorCoreAssets/SavedBuildLogFlags.asset.yaml",
            "{ type: SavedBuildLogFlags, savedLogLevel: [Logs, Warnings] }"
        );

        VorDebug.LogVerbose(1);
        VorDebug.Log(2);
        VorDebug.LogWarning(3);
        VorDebug.LogError(4);

        Assert.Equal(["[VOR_DEBUG] 2", "warning: [VOR_DEBUG] 3"], Logged.Select(entry => entry.ToString()));
    }

    [Fact]
    public void Locks_are_named_not_counted_and_report_only_the_first_and_the_last()
    {
        var locks = new StackedLockTracker();
        List<bool> changes = [];
        locks.OnLockStateChanged += changes.Add;

        // Unlocking with nothing locked must raise no change, or the list below would begin with
        // an extra false.
        locks.UnlockAll();
        Array.ForEach(["ui", "ui", "dialogue"], locks.Lock);

        // The second "ui" gives false because locking a name twice holds it once, so the first
        // unlock already freed it. The query is lazy and unlocks only while it is being compared,
        // so the check of the changes has to come after it.
        Assert.Equal([true, false, true], new[] { "ui", "ui", "dialogue" }.Select(locks.Unlock));
        Assert.Equal([true, false], changes);
        Assert.Throws<ArgumentException>(() => locks.Lock(""));
    }

    [Fact]
    public void A_singleton_keeps_its_first_instance_until_that_is_destroyed()
    {
        // Both are spawned before any frame runs. The later one loses only its component; the
        // object that carried it lives on.
        var (first, second) = (Spawn<SetTargetFramerate>(), Spawn<SetTargetFramerate>());
        RunFrames();
        Assert.Same(first, SetTargetFramerate.Instance);
        Assert.Equal((false, true), (second.IsAlive, second.SceneObject.IsAlive));

        first.Destroy();
        RunFrames();

        Assert.False(SetTargetFramerate.InstanceIsValid);
        ExpectWarning("Singleton of type Vornale.Utils.Components.SetTargetFramerate not found.");
    }

    /// <summary>
    /// The cast picks the overload for long, which has other rules than the one for int. 12,340
    /// keeps two decimals as an int and one as a long, and only the long form has a step for
    /// billions. Negative numbers stay written out in both.
    /// </summary>
    [Theory]
    [InlineData(9999, "9,999", "10k")]
    [InlineData(12_340, "12.34k", "12.3k")]
    [InlineData(100_000, "100.0k", "100k")]
    [InlineData(1_500_000, "1.5M", "1.5M")]
    [InlineData(2_000_000_000, "2000.0M", "2B")]
    [InlineData(-5000, "-5,000", "-5,000")]
    public void Counters_are_abbreviated_by_their_width(int count, string narrow, string wide) =>
        Assert.Equal((narrow, wide), (count.KiloFormat(), ((long)count).KiloFormat()));

    /// <summary>
    /// The given format holds from the lower bound up to some point above 5,000 and no later than
    /// 20,000, where the usual short form takes over. With no bound, or one above the count, the
    /// format is ignored.
    /// </summary>
    [Theory]
    [InlineData(5000, 1000, "5.0k")]
    [InlineData(5000, null, "5,000")]
    [InlineData(5000, 6000, "5,000")]
    [InlineData(20_000, 1000, "20k")]
    public void A_format_of_choice_applies_only_within_its_window(int count, int? from, string expected) =>
        Assert.Equal(expected, count.KiloFormatWithValue(from, "0.0k"));

    /// <summary>
    /// Repeats are not counted: "aa" is found in "abc" although it has a single a. An empty set of
    /// characters is found in it too.
    /// </summary>
    [Theory]
    [InlineData("abc", "cab", true)]
    [InlineData("abc", "aa", true)]
    [InlineData("abc", "", true)]
    [InlineData("abc", "abd", false)]
    public void A_text_contains_characters_in_any_order(string text, string characters, bool contains) =>
        Assert.Equal(contains, text.ContainsExt(characters));

    /// <summary>
    /// Only the space counts as blank here; a tab is a character.
    /// </summary>
    [Fact]
    public void Only_blanks_are_not_characters() =>
        Assert.Equal(
            [false, false, false, true, true],
            new[] { null, "", "   ", " x ", "\t" }.Select(text => text.HasCharacter())
        );

    [Fact]
    public void A_pair_of_integers_includes_its_upper_end_only_when_asked()
    {
        Assert.Equal([1, 2], Draws(maxInclusive: false));
        Assert.Equal([1, 2, 3], Draws(maxInclusive: true));

        // A hundred even draws from three values all but rule out that one is missed, so the
        // distinct results show the whole range.
        static IEnumerable<int> Draws(bool maxInclusive) =>
            Enumerable.Range(0, 100).Select(_ => (1, 3).RandomIntMinMax(maxInclusive)).Distinct().Order();
    }

    /// <summary>
    /// The expected length comes from the number's own text, so -7 has 2 digits and long.MinValue
    /// has 20. That last value has no positive counterpart in a long, which makes it the edge case
    /// for code that drops the sign first.
    /// </summary>
    [Fact]
    public void Digits_count_the_sign() =>
        Assert.All(
            [0, 9, 10, -7, long.MaxValue, long.MinValue],
            number => Assert.Equal($"{number}".Length, number.Digits())
        );
}
