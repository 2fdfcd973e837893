namespace Vornale.Engine.Cameras;

/// <summary>Stands at the weighted middle of several things, so that one camera can frame them all.</summary>
public sealed class TargetGroup : Component
{
    [Authored]
    public List<Member> Members { get; private set; } = [];

    /// <summary>
    /// How far from the first member another is framed. One farther off has been left behind by a teleport of the first,
    /// and framing both would show the land between from high above.
    /// </summary>
    [Authored]
    public float Reach { get; set; } = float.PositiveInfinity;

    /// <summary>How far the members reach from the middle; one that is fading in or out counts in part.</summary>
    public float Radius { get; private set; }

    /// <summary>The place of that transform among the members, or -1.</summary>
    public int IndexOf(Transform target) => Members.FindIndex(member => member.Target == target);

    public void Add(Transform target, float weight, float radius) =>
        Members.Add(
            new()
            {
                Target = target,
                Weight = weight,
                Radius = radius,
            }
        );

    public void Remove(Transform target) => Members.RemoveAll(member => member.Target == target);

    protected override void WhenEnabled() => CameraSystem.Current.Groups.Add(this);

    protected override void WhenDisabled() => CameraSystem.Current.Groups.Remove(this);

    internal void Gather()
    {
        var first = Members.Find(member => member.Target.IsAlive)?.Target!.Position;
        bool IsFramed(Member member) =>
            member.Target.IsAlive && Vector3.Distance(member.Target.Position, first!.Value) <= Reach;

        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var member in Members)
        {
            if (IsFramed(member) && member.Weight > 0f)
                (sum, total) = (sum + member.Target!.Position * member.Weight, total + member.Weight);
        }
        if (total == 0f)
            return;

        var middle = Transform.Position = sum / total;
        Radius = 0f;
        foreach (var member in Members)
        {
            if (IsFramed(member))
                Radius = Math.Max(
                    Radius,
                    (Vector3.Distance(member.Target!.Position, middle) + member.Radius) * Maths.Clamp01(member.Weight)
                );
        }
    }

    /// <summary>One of the things in the group.</summary>
    public sealed class Member
    {
        [Authored]
        public Transform? Target { get; set; }

        [Authored]
        public float Weight { get; set; } = 1f;

        [Authored]
        public float Radius { get; set; }
    }
}
