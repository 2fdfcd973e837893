using QuendoMobile.Gameplay.Harvesting;

namespace QuendoMobile.Gameplay.Followers.Dogs;

/// <summary>Makes the source beside it a hole that the dog can be sent to, with a marker for while it waits.</summary>
public sealed class DogHoleSender : Component
{
    [Authored]
    public SceneObject? HoleIndicator { get; private set; }

    public HarvestableSource? HarvestableSource => field ??= GetComponent<HarvestableSource>();

    public void ShowHoleIndicator() => HoleIndicator?.SetActive(true);

    public void HideHoleIndicator() => HoleIndicator?.SetActive(false);

    protected override void WhenCreated() => HideHoleIndicator();
}
