namespace Vornale.Engine.Navigation.Steering;

/// <summary>Moves all enabled agents together.</summary>
internal sealed class Crowd
{
    /// <summary>A longer frame is taken in several steps, so agents behave alike at any frame rate and time scale.</summary>
    private const float LongestStep = 0.034f;

    private readonly List<NavigationAgent> agents = [];
    private readonly List<NavigationAgent> onMesh = [];
    private readonly Neighbourhood neighbourhood = new();

    public void Add(NavigationAgent agent) => agents.Add(agent);

    public void Remove(NavigationAgent agent) => agents.Remove(agent);

    public void Step(float seconds)
    {
        onMesh.Clear();
        foreach (var agent in agents)
        {
            if (agent.Footing.Refresh())
                onMesh.Add(agent);
            else
                agent.Velocity = Vector3.Zero;
        }

        var steps = onMesh.Count > 0 ? (int)MathF.Ceiling(seconds / LongestStep) : 0;
        for (var step = 0; step < steps; step++)
        {
            neighbourhood.Survey(onMesh);
            for (var i = 0; i < onMesh.Count; i++)
                onMesh[i].Motor.Step(seconds / steps, neighbourhood, i);
        }

        foreach (var agent in onMesh)
            agent.Footing.Show(seconds);
    }
}
