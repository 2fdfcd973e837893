using Vornale.Engine.Navigation;

namespace Vornale.Framework.Testing;

/// <summary>Walkable ground that reaches 10 m from the origin each way.</summary>
public sealed class SquareField : NavigationGround
{
    protected override IEnumerable<GroundPatch> Patches() =>
        [
            new(
                NavigationArea.Walkable,
                [
                    [new(-10, -10), new(10, -10), new(10, 10), new(-10, 10)],
                ],
                _ => 0f
            ),
        ];
}
