/*
 * Checks how text in content files becomes member values, from plain numbers to events that call
 * methods. Most tests spawn a Gadget, the fixture with a member of nearly every kind, from inline
 * YAML and read the result. The last test feeds it one bad value at a time, first through the
 * checker and then through a real load, and expects the same error from both.
 */
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Tests.Content;

public sealed class ValueTests : EngineTest
{
    [Fact]
    public void Reads_every_kind_of_value()
    {
        // The colour needs its quotes, because YAML takes a # after a space as the start of a
        // comment.
        AddContent("palette.yaml", "ink: \"#FF0000\"");
        // A layer's number is its place in this list: Default 0, Ground 1, Water 2.
        AddContent("layers.yaml", "[Default, Ground, Water]");
        AddContent("shop/nail.ware.yaml", "price: 2");

        var gadget = Spawn(
                """
                layer: Water
                components:
                  Gadget:
                    speed: 2.5
                    limit: null
                    title: "null"
                    moods: [calm, Sleepy]
                    size: 2
                    turn: 90
                    tint: ink/0.5
                    fade: [[0, 0], [2, 4]]
                    mask: [Ground, Water]
                    trigger: Jump
                    habits: [Doze, Roam: { pace: 3 }]
                    stock: { shop/nail: 4 }
                    words: lone
                    wares: all
                    later: shop/nail
                    enabled: false
                """
            )
            .RequireComponent<Gadget>();

        var nail = AssetCatalog.Load<Ware>("shop/nail");
        // A bare null clears Limit, whose default is 3, while the quoted one is ordinary text.
        // Moods are matched whatever their case.
        Assert.Equal(
            (2.5f, null, "null", Moods.Calm | Moods.Sleepy),
            (gadget.Speed, gadget.Limit, gadget.Title, gadget.Moods)
        );
        // A single number fills all three parts of a vector, and the part after the slash is the
        // alpha given to the named colour.
        Assert.Equal((new Vector3(2f), new Color(1f, 0f, 0f, 0.5f)), (gadget.Size, gadget.Tint));
        // Ground and Water set bits 1 and 2 of the mask, which gives 0b110.
        Assert.Equal(
            (2, 0b110, NameHash.Of("Jump")),
            (gadget.SceneObject.Layer, gadget.Mask.Bits, gadget.Trigger.Hash)
        );
        // One number for a rotation is a turn about the vertical axis, so 90 takes forward to
        // right.
        Near.Equal(Vector3.Right, gadget.Turn * Vector3.Forward);
        Assert.Equal(4f, gadget.Fade!.Evaluate(2f));
        Assert.True(gadget.Habits is [Doze, Roam { Pace: 3f }]);
        Assert.Equal(4, gadget.Stock[nail]);
        // A lone value is accepted where a collection is expected.
        Assert.Equal(["lone"], gadget.Words);
        // 'all' gathers the wares in the content, of which nail is the only one.
        Assert.Same(nail, Assert.Single(gadget.Wares));
        Assert.Same(nail, gadget.Later.Load());
        Assert.False(gadget.Enabled);
    }

    [Fact]
    public void A_record_builds_on_its_default_without_changing_it()
    {
        // Only low is given, so High keeps the default 9 and AfterRestore makes Span 9 - 4 = 5.
        // The default is one static object used by all gadgets, so it must be copied before low is
        // written.
        var tuning = Spawn("components: { Gadget: { tuning: { low: 4 } } }").RequireComponent<Gadget>().Tuning;

        Assert.Equal((4, 9, 5), (tuning.Low, tuning.High, tuning.Span));
        Assert.Equal(1, Gadget.SharedTuning.Low);
    }

    [Fact]
    public void Events_call_their_own_instance()
    {
        // The entries cover the forms of a call. Without parentheses a method takes the event's
        // own value if there is one; with them it gets just what is written. The quoted text
        // contains a comma that must not split the arguments, and Enabled is a property, not a
        // method.
        const string yaml = """
            components:
              Gadget:
                done:
                  - Tower:Bell.Ring
                  - Tower:Bell.Say("a, b", [1, 2])
                  - Tower:SceneObject.SetActive(false)
                  - Gadget.Enabled(false)
                counted: [Tower:Bell.Ring, Tower:Bell.Ring(1), Tower:Bell.Ring()]
            children: [{ name: Tower, components: { Bell: } }]
            """;
        var original = Spawn(yaml).RequireComponent<Gadget>();
        // The clone's events are invoked, so calls that still reached the original's tower would
        // show up in the last assertion.
        var gadget = Cloner.Instantiate(original);
        var bell = gadget.GetComponentInChildren<Bell>()!;
        gadget.Counted.Raised += count => bell.Heard.Add($"code {count}");

        gadget.Done.Invoke();
        gadget.Counted.Invoke(7);

        // Counted passes 7 to the bare Ring, then uses the written 1, then calls the version
        // without arguments. The listener added in code comes last. Say's left-out third argument
        // takes its default, True.
        Assert.Equal(["ring", "a, b 2 True", "ring 7", "ring 1", "ring", "code 7"], bell.Heard);
        Assert.False(bell.SceneObject.IsActive || gadget.Enabled);
        Assert.Empty(original.GetComponentInChildren<Bell>()!.Heard);
    }

    /// <summary>
    /// Each row replaces one line of a Gadget. Names in the messages rely on the setup below: 'bad'
    /// is the template's root, Tower its child, and nail the only ware that a misspelt key could
    /// mean.
    /// </summary>
    [Theory]
    [InlineData("sped: 2", "Gadget has no field 'sped' (did you mean 'speed'?)")]
    [InlineData("speed: 1,5", "expected a number, found '1,5'")]
    [InlineData("speed:", "expected a number, found nothing")]
    [InlineData("count: 1.5", "expected a whole number")]
    [InlineData("title: [a]", "expected text")]
    [InlineData("day: Mondy", "there is no DayOfWeek 'Mondy' (did you mean 'Monday'?)")]
    [InlineData("size: [1, 2]", "expected a list of 3 numbers, found a list of 2")]
    [InlineData("tint: #FFFFFF", "in quotes")]
    [InlineData("mask: Defalt", "there is no layer 'Defalt' (did you mean 'Default'?)")]
    [InlineData("fade: [[1, 0], [0, 1]]", "must rise in time")]
    [InlineData("habits: [Roan: {}]", "there is no Habit 'Roan' (did you mean 'Roam'?)")]
    [InlineData("habits: [{ pace: 1 }]", "expected one of Doze, Roam")]
    [InlineData("tuning: 3", "expected the fields of a Tuning")]
    [InlineData("ware: nial", "there is no Ware 'nial' (did you mean 'nail'?)")]
    [InlineData("later: nial", "there is no Ware 'nial'")]
    [InlineData("spawns: nail", "'nail' is a Ware, not an ObjectTemplate")]
    [InlineData("ware: { weight: -1 }", "nothing weighs less than nothing")]
    [InlineData("target: Towr", "'bad' has no child 'Towr' (did you mean 'Tower'?)")]
    [InlineData("target: ..", "leads out of the file")]
    [InlineData("ringable: Tower", "'bad/Tower' has no IRingable")]
    [InlineData("done: Gadget.Destory", "no public method 'Destory' (did you mean 'Destroy'?)")]
    [InlineData("done: Gadget.Destroy(1, 2)", "does not take 2 argument(s)")]
    [InlineData("done: SceneObject.SetActive(soon)", "expected true or false")]
    [InlineData("{ count: 1, count: 2 }", "'count' is written twice")]
    [InlineData("title: a: b", "broken YAML")]
    public void A_bad_value_is_one_error_at_its_line(string member, string message)
    {
        AddContent("nail.ware.yaml", "");
        AddContent("bad.template.yaml", $"components:\n  Gadget:\n    {member}\nchildren: [name: Tower]");

        var error = Assert.Single(ContentChecker.Run()).ToString();

        Assert.StartsWith("content/bad.template.yaml:3: ", error);
        Assert.Contains(message, error);
        // Loading must fail with exactly the checker's text, so that both ways of finding a
        // mistake agree.
        Assert.Equal(error, Assert.Throws<ContentException>(() => AssetCatalog.Load<ObjectTemplate>("bad")).ToString());
    }
}
