using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;
using Vornale.Engine.Rendering.Models;

namespace Vornale.Engine.Animation.Clips;

/// <summary>One model may lack a joint that shared clips move, but a joint that all their models lack is misspelt.</summary>
internal sealed class SharedClipsCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var jointsByClips =
            from animator in content.Everything().OfType<Animator>()
            from shared in animator.Graph?.SharedClips ?? []
            from joint in animator.GetComponent<ModelView>()?.Model?.Joints ?? []
            group joint.Name by shared;

        foreach (var joints in jointsByClips)
        foreach (var track in joints.Key.Clips.Values.SelectMany(clip => clip.Tracks))
        foreach (var missing in track.Joints.Except(joints))
            content.Error(
                track,
                $"no model that plays these clips has a joint '{missing}'{Spelling.Hint(missing, joints)}"
            );
    }
}
