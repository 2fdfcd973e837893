/*
 * Runs the content checker on small templates to pin one rule: a navigation obstacle may not reach
 * further out than what is drawn low enough to walk into. Each test writes a model and a template
 * as YAML, runs the checker and reads its messages.
 */
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Tests.Navigation;

public sealed class ObstacleFootprintCheckTests : EngineTest
{
    /// <summary>A post 0.4 m square under a crown 3 m across, which stands higher than anyone walking under it.</summary>
    private const string Tree = """
        shapes:
          - { box: [0.4, 2, 0.4], at: [0, 1, 0], round: 0 }
          - { box: [3, 1, 3], at: [0, 2.5, 0], round: 0 }
        """;

    /// <summary>
    /// The post reaches 0.2 m from its middle, so a circle of 0.5 m sticks out by 0.30 m, and so
    /// does a box 0.4 m wide moved by 0.3 m. The fence is measured to its end points: 1 - 0.2 =
    /// 0.80 m.
    /// </summary>
    [Theory]
    [InlineData("{ shape: Circle, radius: 0.2 }", null)]
    [InlineData("{ shape: Circle, radius: 0.5 }", "0.30 m beyond")]
    [InlineData("{ size: [0.4, 3, 0.4] }", null)]
    [InlineData("{ size: [0.4, 1, 0.4], center: [0.3, 0, 0] }", "0.30 m beyond")]
    [InlineData("{ shape: Fence, points: [[0, -0.1], [0, 0.1]], thickness: 0.4 }", null)]
    [InlineData("{ shape: Fence, points: [[0, -1], [0, 1]] }", "0.80 m beyond")]
    public void An_obstacle_is_no_wider_than_what_is_drawn_at_a_walker_s_height(string obstacle, string? mistake)
    {
        AddContent("tree.model.yaml", Tree);
        AddContent(
            "tree.template.yaml",
            $"components: {{ MeshRenderer: {{ mesh: tree }}, NavigationObstacle: {obstacle} }}"
        );

        var found = ContentChecker.Run().Select(error => error.Message).ToList();

        // Assert.Single also makes sure that one mistake gives one message.
        if (mistake is null)
            Assert.Empty(found);
        else
            Assert.Contains(mistake, Assert.Single(found));
    }

    [Fact]
    public void What_a_child_draws_counts_and_so_does_a_scale_on_the_way()
    {
        AddContent("tree.model.yaml", Tree);
        // Scale 3 acts on both sides of the Wide branch: the obstacle grows to 0.6 m and the post
        // below it to a half width of 0.6 m, so they just match.
        AddContent(
            "grove.template.yaml",
            """
            children:
              - { name: Wide, scale: 3, components: { NavigationObstacle: { shape: Circle, radius: 0.2 } }, children: [{ name: Look, components: { MeshRenderer: { mesh: tree } } }] }
              - { name: Bare, components: { NavigationObstacle: { shape: Circle, radius: 0.3 } } }
              - { name: Drawn, position: [5, 0, 0], components: { MeshRenderer: { mesh: tree } } }
            """
        );

        // The bare obstacle is held to the whole template, whose widest post is 1.2 m across.
        Assert.Empty(ContentChecker.Run());

        // Here the widest post reaches only 0.2 m, too little for a radius of 0.3 m. The grove is
        // checked again too and must still add no message.
        AddContent(
            "lone.template.yaml",
            """
            components: { NavigationObstacle: { shape: Circle, radius: 0.3 } }
            children: [{ name: Look, position: [2, 0, 0], components: { MeshRenderer: { mesh: tree } } }]
            """
        );
        Assert.Contains("beyond what is drawn", Assert.Single(ContentChecker.Run()).Message);
    }
}
