using Vornale.Engine.Animation.Clips;

namespace Vornale.Engine.Animation.Playback;

/// <summary>Drives an object's active switch, or one number or switch of one of its components.</summary>
internal sealed class MemberBinding(int index, SceneNode owner, MemberAccess access) : ObjectBinding(index, owner)
{
    private readonly float rest = access.Read(owner);
    private readonly SceneNode node = owner;

    /// <summary>Finds "active", "Type.member" or "Type.member.part" on an object.</summary>
    public static MemberBinding? Find(int index, SceneObject holder, string path)
    {
        if (path == "active")
            return new MemberBinding(index, holder, MemberAccess.ActiveSwitch);

        if (path.Split('.', 2) is not [var typeName, var member])
            return null;

        var component = Array.Find(holder.Components.ToArray(), each => each.GetType().Name == typeName);
        return component is not null && MemberAccess.Find(component.GetType(), member) is { } access
            ? new MemberBinding(index, component, access)
            : null;
    }

    protected override void Write(Pose pose, int target) =>
        access.Write(node, pose[target, Channel.Value] + rest * (1f - pose[target, Channel.Coverage]));
}
