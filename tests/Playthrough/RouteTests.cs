using Quendo.Dev.Tour;

namespace Playthrough;

/// <summary>Plays every route of the tour, without a window.</summary>
public sealed class RouteTests
{
    public static TheoryData<string> Routes => [.. Route.All.Select(route => route.Name)];

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_bot_can_play(string route) => Route.All.Single(each => each.Name == route).Run(new());
}
