namespace QuendoMobile.Gameplay.Interactions;

/// <summary>Which of a person's balloons shows a request.</summary>
public enum InteractionType
{
    Dialogue,
    Crafting,
    Task,
}
