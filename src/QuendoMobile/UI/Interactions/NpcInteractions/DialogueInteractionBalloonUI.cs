namespace QuendoMobile.UI.Interactions.NpcInteractions;

/// <summary>A person's balloon that says they have something to tell. Its press starts the dialogue.</summary>
public sealed class DialogueInteractionBalloonUI : ExtensionInteractionBalloonUI
{
    /// <summary>The one on the same object when left out.</summary>
    [Authored]
    private InteractionBalloonUI? balloonUI;

    private Action? currentTriggerCallback;

    private InteractionBalloonUI? Balloon => balloonUI ??= GetComponent<InteractionBalloonUI>();

    public void SetTriggerCallback(Action? callback) => currentTriggerCallback = callback;

    public void SetBalloonText(string text) => Balloon?.SetNearBalloonText(text);

    public override void ShowBalloon(bool isMissionRelated)
    {
        if (Balloon is not { } balloon)
            return;

        balloon.SetBalloonColor(isMissionRelated);
        balloon.ShowBalloon();
        ApplyNameTextColor(isMissionRelated, balloon.NameMissionTextColor, balloon.NameRegularTextColor);
    }

    public override void HideBalloon() => Balloon?.HideBalloon();

    protected override void WhenCreated() => Balloon?.SetButtonCallback(OnButtonPressed);

    private void OnButtonPressed()
    {
        HideBalloon();
        currentTriggerCallback?.Invoke();
    }
}
