namespace Vornale.Engine.Navigation.Steering;

/// <summary>Finds the agents near each other, on a grid that wraps around so that it fits a world of any size.</summary>
internal sealed class Neighbourhood
{
    /// <summary>How far agents see each other.</summary>
    public const float Range = 2.5f;

    private const int Side = 64;
    private const int Nobody = -1;

    private readonly int[] firstInSquare = new int[Side * Side];
    private int[] nextInSquare = [];
    private Body[] bodies = [];

    public ref readonly Body this[int index] => ref bodies[index];

    public void Survey(List<NavigationAgent> agents)
    {
        if (bodies.Length < agents.Count)
            (bodies, nextInSquare) = (new Body[agents.Capacity], new int[agents.Capacity]);

        Array.Fill(firstInSquare, Nobody);
        for (var i = 0; i < agents.Count; i++)
        {
            bodies[i] = new Body(agents[i]);
            var (x, z) = SquareOf(bodies[i].Position);
            ref var first = ref FirstIn(x, z);
            (nextInSquare[i], first) = (first, i);
        }
    }

    /// <summary>Shows an agent's avoidance everyone in range who can affect it.</summary>
    public void Introduce(int self, ref Avoidance avoidance)
    {
        ref readonly var body = ref bodies[self];
        var home = SquareOf(body.Position);
        for (var z = home.Z - 1; z <= home.Z + 1; z++)
        for (var x = home.X - 1; x <= home.X + 1; x++)
        for (var i = FirstIn(x, z); i != Nobody; i = nextInSquare[i])
        {
            ref readonly var other = ref bodies[i];
            var offset = other.Position - body.Position;
            if (i == self || offset.LengthSquared() > Range * Range || body.YieldTo(other) == 0f)
                continue;

            avoidance.Mind(other, offset.LengthSquared() > 1e-8f ? offset : PartingOffset(self, i));
        }
    }

    /// <summary>Agents on the very same spot need a direction to part in, opposite for the two of a pair.</summary>
    private static Vector2 PartingOffset(int self, int other) =>
        new Vector2(MathF.Cos(self + other), MathF.Sin(self + other)) * (self < other ? 1e-3f : -1e-3f);

    private static (int X, int Z) SquareOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / Range), (int)MathF.Floor(point.Y / Range));

    private ref int FirstIn(int x, int z) => ref firstInSquare[(z & (Side - 1)) * Side + (x & (Side - 1))];
}
