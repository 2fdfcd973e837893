using Vornale.Engine.Animation.Clips;

namespace Vornale.Engine.Animation.Playback;

/// <summary>Writes one target of a pose to an object. While no clip moves that target, code is free to.</summary>
internal abstract class ObjectBinding(int target, SceneNode owner)
{
    private bool wasCovered;

    public void Show(Pose pose)
    {
        var isCovered = pose[target, Channel.Coverage] > 0f;
        if ((isCovered || wasCovered) && owner.IsAlive)
            Write(pose, target);
        wasCovered = isCovered;
    }

    protected abstract void Write(Pose pose, int target);
}
