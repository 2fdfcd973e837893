namespace Vornale.Engine.Animation.Constraints;

/// <summary>Keeps its object at its sources' position, and leaves rotation and scale alone.</summary>
public sealed class PositionConstraint : Constraint
{
    /// <summary>Along the world's axes.</summary>
    [Authored]
    public Vector3 Offset { get; set; }

    /// <summary>Where in the world a weight of 0 puts it. Unless set, where it stood when it was first held.</summary>
    [Authored]
    public Vector3? RestPosition { get; set; }

    private protected override void Hold()
    {
        var mean = Vector3.Zero;
        var pullSoFar = 0f;
        foreach (var source in Sources)
        {
            pullSoFar += source.Pull;
            if (source.Pull > 0f)
                mean = Maths.Lerp(mean, source.Transform!.Position, source.Pull / pullSoFar);
        }

        RestPosition ??= Transform.Position;
        Transform.Position = Maths.Lerp(RestPosition.Value, mean + Offset, Weight);
    }
}
