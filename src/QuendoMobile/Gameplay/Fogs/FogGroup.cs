namespace QuendoMobile.Gameplay.Fogs;

/// <summary>Switches every fog on and under its object at once.</summary>
public sealed class FogGroup : Component
{
    private List<Fog> fogs = [];

    public void ActivateAll() => fogs.ForEach(fog => fog.Activate());

    public void DeactivateAll() => fogs.ForEach(fog => fog.Deactivate());

    protected override void WhenCreated() => fogs = GetComponentsInChildren<Fog>(includeInactive: true);
}
