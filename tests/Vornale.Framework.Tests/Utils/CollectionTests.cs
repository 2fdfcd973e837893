/*
 * Checks the collection helpers at their edges: list moves, wrapping indexes, random picks,
 * cleaning of lists, natural string order and a dictionary stored as two lists. Most cases compare
 * the whole resulting list, so a lost or repeated element shows up as well.
 */
using Vornale.Utils.Collections;

namespace Vornale.Framework.Tests.Utils;

public sealed class CollectionTests : EngineTest
{
    /// <summary>
    /// The target counts positions before the element is taken out. Moving a to 2 puts it before c
    /// and gives bacd; a target equal to the count, 4, puts it at the end.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "bacd")]
    [InlineData(3, 0, "dabc")]
    [InlineData(0, 4, "bcda")]
    public void A_moved_element_lands_before_the_one_that_was_at_the_target(int from, int to, string expected)
    {
        List<string> letters = ["a", "b", "c", "d"];

        letters.Move(letters[from], to);

        Assert.Equal(expected, string.Concat(letters));
    }

    /// <summary>
    /// With two elements 2 would still be valid, so 3 is the first target too far. The check has to
    /// come before the removal, or the element would be lost when the insert throws.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_move_to_a_bad_target_loses_nothing(int to)
    {
        List<string> letters = ["a", "b"];

        Assert.Throws<ArgumentOutOfRangeException>(() => letters.Move(0, to));
        Assert.Equal(["a", "b"], letters);
    }

    /// <summary>
    /// The remainder must be made positive: -1 gives 2, and int.MinValue leaves -2 when divided by
    /// 3, which wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 2)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MinValue, 1)]
    public void An_index_of_any_size_wraps(int index, int expected) =>
        Assert.Equal(expected, new[] { 0, 1, 2 }.ElementAtIndexRepeat(index));

    /// <summary>
    /// Asking for 5 of 3 elements returns all 3 rather than failing.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void A_random_subset_repeats_no_position(int amount, int expected) =>
        Assert.Equal(expected, new[] { 0, 1, 2 }.GetRandom(amount).Distinct().Count());

    /// <summary>
    /// Three elements have 6 orders. If they are equally likely, 200 draws miss one with a chance
    /// of roughly 1 in 10 to the 15th, so a failure points to the shuffle and not to bad luck.
    /// </summary>
    [Fact]
    public void A_shuffle_reaches_every_order() =>
        Assert.Equal(
            6,
            Enumerable.Range(0, 200).Select(_ => string.Concat(new[] { 0, 1, 2 }.GetRandom(3))).Distinct().Count()
        );

    [Fact]
    public void Missing_and_repeated_elements_are_kept_out()
    {
        List<string> letters = [null!];

        letters.Sanitize();
        // Returns true because at least one element was added; the null and the second a are
        // skipped.
        Assert.True(letters.AddIfNew<string>(["a", null, "b", "a"]));
        Assert.False(letters.TryGetAt(2, out _));

        Assert.Equal(["a", "b"], letters);
        ExpectError("VorIListExtensions - Invalid index access: 2. List count: 2");
    }

    [Theory]
    [InlineData("item2", "item10", -1)]
    [InlineData("a01", "a1", 1)]
    [InlineData("a1", "ab", -1)]
    [InlineData("Apple", "apple", 0)]
    [InlineData("99999999999", "1", -1)]
    [InlineData(null, "", -1)]
    public void Natural_order_compares_digits_as_numbers(string? x, string y, int sign)
    {
        var comparer = new NaturalStringComparer();

        // Compares both ways round, since sorting needs the sign to flip when the arguments swap.
        // Only the sign matters, not the size of the result.
        Assert.Equal((sign, -sign), (Math.Sign(comparer.Compare(x, y)), Math.Sign(comparer.Compare(y, x))));
    }

    [Fact]
    public void A_stored_dictionary_keeps_the_first_of_a_key_and_refuses_uneven_lists()
    {
        var levels = new SerializableDictionary<int, string> { [3] = "a", [1] = "b" };
        levels.OnBeforeSerialize();

        // Leaves three keys against two values. Pairs can't be matched reliably then, so the
        // dictionary ends up empty, while the stored lists stay as they are for the next attempt.
        levels.StoredKeys.Add(3);
        levels.OnAfterDeserialize();
        Assert.Empty(levels);
        ExpectError("keys count (3) does not match values count (2)");

        // Evens the lists out with 3 stored twice, for a and for c. The first is kept and the
        // second only warned about.
        levels.StoredValues.Add("c");
        levels.OnAfterDeserialize();
        Assert.Equal(new() { [3] = "a", [1] = "b" }, levels);
        ExpectWarning("SerializableDictionary contains duplicate key: 3.");
    }
}
