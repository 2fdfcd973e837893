/*
 * Holds EnabledList against a plain List that goes through the same steps. Random runs of joining
 * and leaving compare return values, membership, count and order, and a second test changes the
 * list in the middle of a loop.
 */
using CsCheck;

namespace Vornale.Engine.Tests.Objects;

public sealed class EnabledListTests
{
    [Fact]
    public void It_keeps_what_joined_in_the_order_it_joined_through_any_joining_and_leaving()
    {
        var things = Enumerable.Range(0, 300).Select(number => $"thing {number}").ToArray();
        // Many leavings in a row, so that the gaps are closed up more than once on the way.
        var steps = Gen.Select(Gen.Bool, Gen.Int[0, things.Length - 1]).Array[1, 2000];

        steps.Sample(run =>
        {
            var (list, model) = (new EnabledList<string>(), new List<string>());
            foreach (var (isJoining, index) in run)
            {
                var thing = things[index];
                // Read before either list changes, since it tells what Add and Remove must return:
                // joining twice or leaving without having joined gives false. The plain list would
                // take duplicates, so it is guarded by the same flag.
                var isNew = !model.Contains(thing);
                if (isJoining)
                {
                    Assert.Equal(isNew, list.Add(thing));
                    if (isNew)
                        model.Add(thing);
                }
                else
                {
                    Assert.Equal(!isNew, list.Remove(thing));
                    model.Remove(thing);
                }
                Assert.Equal(!model.Contains(thing), !list.Contains(thing));
            }
            Assert.Equal(model, list);
            Assert.Equal(model.Count, list.Count);
        });
    }

    [Fact]
    public void Changing_it_while_going_through_it_fails_as_a_list_would()
    {
        var list = new EnabledList<string>();
        list.Add("a");
        list.Add("b");

        // The removal itself may succeed; the loop must fail when it asks for the next element.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var each in list)
                list.Remove(each);
        });
    }
}
