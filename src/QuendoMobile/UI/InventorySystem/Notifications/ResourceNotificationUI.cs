/*
 * Shows the text and icon that Setup is given, optionally summing the numbers over several calls,
 * and fires animator triggers for an added amount and for the finish, which do nothing unless the
 * animator is enabled and alive.
 */
using System.Globalization;
using Vornale.Engine.Animation;
using Vornale.Engine.UI;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.UI.InventorySystem.Notifications;

/// <summary>A "+N" with an item's icon.</summary>
public sealed class ResourceNotificationUI : Component
{
    [Authored]
    private Label textLabel = null!;

    [Authored]
    private Image image = null!;

    [Authored]
    private string textPrefix = "";

    [Authored]
    private string textSufix = "";

    /// <summary>Whether it adds up the numbers it is given, until it is hidden.</summary>
    [Authored]
    private bool increaseValue;

    [Authored]
    private bool useAnimator;

    [Authored]
    private Animator? animator;

    [Authored]
    private HashedName finishParam;

    [Authored]
    private HashedName addNewItemParam;

    private long currentValue;

    public Item? Item { get; private set; }

    public void Setup(string text, Sprite? icon, Item? item)
    {
        if (increaseValue)
        {
            // The first number after a reset fires no trigger; later ones do, once the sum is
            // above zero.
            if (currentValue > 0)
                AddNewItemAnimation();
            // Parsing accepts a leading sign but throws on text that is not a number. The sum is
            // written without a plus: "+3" and then "+4" show "7", between the prefix and suffix.
            currentValue += long.Parse(text, CultureInfo.InvariantCulture);
            text = currentValue.ToString(CultureInfo.InvariantCulture);
        }

        textLabel.Text = textPrefix + text + textSufix;
        image.Sprite = icon;
        Item = item;
    }

    public void AddNewItemAnimation() => Trigger(addNewItemParam);

    public void FinishAnimation() => Trigger(finishParam);

    /// <summary>For the clip of a notice that is not closed by a controller.</summary>
    public void Dismiss() => SceneObject.SetActive(false);

    protected override void WhenDisabled() => currentValue = 0;

    private void Trigger(HashedName parameter)
    {
        if (useAnimator && animator.IsAlive)
            animator.SetTrigger(parameter);
    }
}
