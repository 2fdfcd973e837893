using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Species.Schools;

namespace QuendoMobile.UI.Animals;

/// <summary>The bar over a fish on a rod, which empties as the catch comes in.</summary>
public sealed class FishPickupBarUI : HandlingBarUI
{
    [Authored]
    private Fish? fish;

    protected override AnimalEntity? Handled => fish;

    /// <summary>The bar starts empty, as every bar does, and shows what is left of the catch from its first change.</summary>
    protected override void WhenStarted()
    {
        base.WhenStarted();
        InvertFillBar = true;
    }
}
