using QuendoMobile.Gameplay.Animals;

namespace QuendoMobile.UI.Animals;

/// <summary>The bar that fills over an animal while the player keeps up with it.</summary>
public sealed class AnimalPickupBarUI : HandlingBarUI
{
    [Authored]
    private AnimalEntity? animal;

    protected override AnimalEntity? Handled => animal;
}
