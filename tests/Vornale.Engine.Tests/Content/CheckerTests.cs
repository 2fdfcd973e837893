/*
 * Checks that the content checker finds mistakes without a scene being loaded and places each at a
 * useful file and line. The tests register small content files, call ContentChecker.Run and
 * compare the errors it returns. Some errors come from the fixtures: Bell checks its own pitch,
 * and UniqueRopes compares rope ids across placed objects.
 */
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Tests.Content;

public sealed class CheckerTests : EngineTest
{
    /// <summary>
    /// Each row is one file with a single mistake. Cycles appear in three forms: a template that
    /// extends itself, one that has itself as a child, and two assets that extend each other.
    /// </summary>
    [Theory]
    [InlineData(
        "a.template.yaml",
        "components: { Gadgit: }",
        "there is no component 'Gadgit' (did you mean 'Gadget'?)"
    )]
    [InlineData("a.template.yaml", "components: { Bell#2: }", "Bell#2 needs a Bell before it")]
    [InlineData("a.template.yaml", "components: { Bell: remove }", "has no Bell to remove")]
    [InlineData("a.template.yaml", "components: { Rope: }", "Rope needs 'bell'")]
    [InlineData("a.template.yaml", "components: { Rope: { bell: Nowhere } }", "no child 'Nowhere'")]
    [InlineData("a.template.yaml", "postion: [1, 2]", "did you mean 'position'")]
    [InlineData("a.template.yaml", "extends: a", "inheritance cycle")]
    [InlineData("a.template.yaml", "children: [template: a]", "inheritance cycle")]
    [InlineData("a.template.yaml", "children: [name: x", "broken YAML")]
    [InlineData("a.template.yaml", "- a list", "expected a mapping")]
    [InlineData("a.ware.yaml", "assets: { x: { extends: y }, y: { extends: x } }", "inheritance cycle")]
    [InlineData("a.ware.yaml", "type: Ramp", "there is no asset class 'Ramp'")]
    [InlineData("a.asset.yaml", "price: 1", "'type' must name")]
    [InlineData("a.wear.yaml", "", "did you mean 'ware'")]
    [InlineData("palette.yaml", "ink: 12", "there is no colour '12'")]
    [InlineData("build.yaml", "scenes: [none]", "there is no SceneAsset 'none'")]
    public void A_mistake_is_reported_once(string path, string text, string message)
    {
        AddContent(path, text);

        // Single also guards against follow-up errors, such as a second complaint caused by the
        // first.
        var error = Assert.Single(ContentChecker.Run());

        // Where.File is the path as it was added; the text form of an error puts content/ in front
        // of it.
        Assert.Equal(path, error.Where.File);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Every_mistake_is_found_in_one_run_at_the_line_that_can_mend_it()
    {
        AddContent("pull.template.yaml", "components: { Rope: }");
        AddContent("whole.template.yaml", "components: { Bell: , Rope: { bell: . } }");
        AddContent("cup.ware.yaml", "");
        AddContent("more.ware.yaml", "assets:\n  cup:");
        AddContent(
            "town.scene.yaml",
            """
            objects:
              - { name: Belfry, components: { Bell: -1 } }
              - { template: pull, components: { Rope: { bell: /Belfry, id: one } } }
              - { template: pull, components: { Rope: { bell: /Belfry, id: one } } }
              - { template: pull, name: Loose }
              - { template: whole, components: { Bell: remove } }
              - { template: whole, active: perhaps }
            """
        );

        Assert.Equal(
            [
                "content/more.ware.yaml:2: duplicate key 'cup', also at content/cup.ware.yaml:1",
                "content/town.scene.yaml:7: expected true or false, found 'perhaps'",
                "content/town.scene.yaml:2: a bell's pitch cannot be negative (on 'Belfry')",
                "content/town.scene.yaml:4: duplicate rope id 'one', also at content/town.scene.yaml:3 (on 'pull')",
                "content/town.scene.yaml:5: Rope needs 'bell' (on 'Loose')",
                "content/town.scene.yaml:6: 'bell' of Rope refers to something that has been removed (on 'whole')",
            ],
            ContentChecker.Run().Select(error => error.ToString())
        );
        Assert.Empty(Scenes.Loaded);
    }

    [Fact]
    public void A_template_that_code_may_instantiate_must_be_complete_even_if_it_is_also_placed()
    {
        AddContent("pull.template.yaml", "components: { Rope: }");
        AddContent("full.template.yaml", "{ extends: pull, components: { Bell: , Rope: { bell: . } } }");
        // Full extends pull and supplies both the bell and the reference to it, so an incomplete
        // pull is accepted as a mere base.
        Assert.Empty(ContentChecker.Run());

        // Now a Gadget's spawns member refers to pull, and code could create it with nobody to
        // fill in the bell. The error therefore lands on pull itself, not on maker.
        AddContent("maker.template.yaml", "components: { Gadget: { spawns: pull } }");
        Assert.Equal("pull.template.yaml", Assert.Single(ContentChecker.Run()).Where.File);
    }
}
