/*
 * Checks which colliders ColliderVolumePreview offers for display and when it announces a change.
 * Both tests spawn Marked, whose inactive child shows that hidden colliders are taken in as well.
 * PreviewChanged is a static event, so a test that subscribes must also unsubscribe.
 */
using QuendoTools.ColliderPreview;
using Vornale.Engine.Physics;

namespace QuendoMobile.Tests.Tools;

public sealed class ColliderVolumePreviewTests : EngineTest
{
    private const string Marked = """
        components:
          ColliderVolumePreview: { includeChildColliders: true }
          BoxCollider:
        children:
          - { name: Post, components: { SphereCollider: } }
          - { name: Hidden, active: false, components: { CapsuleCollider: } }
        """;

    [Fact]
    public void The_colliders_to_show_replace_what_the_list_held_and_take_in_inactive_children_when_asked()
    {
        var preview = Spawn(Marked).RequireComponent<ColliderVolumePreview>();
        // The list starts with a foreign collider, which must be gone afterwards: the method
        // clears what it is given before filling it.
        List<Collider> shown = [new SceneObject("Stale").AddComponent<BoxCollider>()];

        preview.GetPreviewColliders(shown);

        Assert.Equal(["BoxCollider", "SphereCollider", "CapsuleCollider"], shown.Select(each => each.GetType().Name));
        Assert.Throws<ArgumentNullException>("results", () => preview.GetPreviewColliders(null!));
    }

    [Fact]
    public void Every_change_that_alters_a_preview_is_announced_and_without_listeners_nothing_happens()
    {
        ColliderVolumePreview.NotifyChanged();
        var preview = Spawn(Marked).RequireComponent<ColliderVolumePreview>();
        var changes = 0;
        void Count() => changes++;
        ColliderVolumePreview.PreviewChanged += Count;

        preview.Enabled = false;
        Assert.Equal(1, changes);
        preview.Enabled = true;
        Assert.Equal(2, changes);

        // Moving a child away takes its collider out of the preview, so this counts as a change
        // too.
        preview.Transform.Find("Post")!.SetParent(null);
        Assert.Equal(3, changes);

        preview.Destroy();
        RunFrames();
        // Destroying the preview adds two announcements, from 3 to 5, once frames have run.
        Assert.Equal(5, changes);

        ColliderVolumePreview.PreviewChanged -= Count;
        ColliderVolumePreview.NotifyChanged();
        Assert.Equal(5, changes);
    }
}
