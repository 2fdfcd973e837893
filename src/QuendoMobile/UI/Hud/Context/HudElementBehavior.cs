using Vornale.MessageSystem;

namespace QuendoMobile.UI.Hud.Context;

/// <summary>Keeps its object active exactly while the rule of the HUD's state lists its element.</summary>
public sealed class HudElementBehavior : Component
{
    [Authored, Shorthand, HudElement]
    public string Element { get; private set; } = "";

    public void HandleElementState() =>
        SceneObject.SetActive(HudContextService.Instance?.CanShowElement(Element) ?? false);

    protected override void WhenStarted()
    {
        this.Listen<OnHudContextOnChangeStateMessage>(OnChangeState);
        HandleElementState();
    }

    private void OnChangeState() => HandleElementState();
}
