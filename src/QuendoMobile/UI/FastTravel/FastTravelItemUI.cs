using Vornale.Engine.UI;

namespace QuendoMobile.UI.FastTravel;

/// <summary>One of the goods a place is known for, shown on its entry of the travel screen.</summary>
public sealed class FastTravelItemUI : Component
{
    [Authored]
    private Image itemImage = null!;

    public Sprite? ItemIcon => itemImage.Sprite;

    public void Setup(Sprite? itemIcon) => itemImage.Sprite = itemIcon;
}
