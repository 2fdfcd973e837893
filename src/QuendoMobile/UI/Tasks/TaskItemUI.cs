/*
 * Paints one row entirely from the arguments of Setup and keeps only the item between calls. Each
 * call sets text, icon, visibility and colours afresh, so the same row can be set up repeatedly,
 * as a count-up does with each new number.
 */
using Vornale.Engine.UI;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.UI.Tasks;

/// <summary>One row of a task's panel: an item, how many of it there are, and whether that is enough.</summary>
public sealed class TaskItemUI : Component
{
    [Authored]
    private Image? borderImage;

    [Authored]
    private Image? labelImage;

    [Authored]
    private Image? iconImage;

    [Authored]
    private Label? textLabel;

    [Authored]
    private string textPrefix = "";

    [Authored]
    private string textSuffix = "";

    [Authored]
    private Color borderUnfinishedColor = Color.White;

    [Authored]
    private Color borderFinishedColor = Color.White;

    [Authored]
    private Color borderCompletedColor = Color.White;

    [Authored]
    private Color labelUnfinishedColor = Color.White;

    [Authored]
    private Color labelFinishedColor = Color.White;

    [Authored]
    private Color labelCompletedColor = Color.White;

    [Authored]
    private Color textUnfinishedColor = Color.White;

    [Authored]
    private Color textFinishedColor = Color.White;

    [Authored]
    private Color textCompletedColor = Color.White;

    [Authored]
    private SceneObject? completedObj;

    /// <summary>
    /// Takes effect only for a delivered row; having enough is not sufficient to hide the text.
    /// </summary>
    [Authored]
    private bool disableTextOnComplete;

    /// <summary>
    /// Objects that appear and disappear together with the text.
    /// </summary>
    [Authored]
    private List<SceneObject> alsoDisable = [];

    [Authored]
    private SceneObject? lockedObj;

    public Item? Item { get; private set; }

    public Label? TextLabel => textLabel;

    /// <param name="hasEnoughInInventory">Enough is there, though not yet handed in.</param>
    public void Setup(
        string text,
        Sprite? sprite,
        Item? item,
        bool isAvailable,
        bool hasEnoughInInventory,
        bool isDelivered
    )
    {
        textLabel?.Text = textPrefix + text + textSuffix;
        iconImage?.Sprite = sprite;
        Item = item;
        completedObj?.SetActive(isDelivered);
        // Computed anew each time, so a row set up again as undelivered gets its text back.
        var showsText = !(isDelivered && disableTextOnComplete);
        textLabel?.SceneObject.SetActive(showsText);
        // Entries that have been destroyed are skipped.
        foreach (var other in alsoDisable.Where(other => other.IsAlive))
            other.SetActive(showsText);
        lockedObj?.SetActive(!isAvailable);

        // Delivered is tested first and outranks having enough. A row at 5/5 that is not handed in
        // takes the finished colours, and the completed ones once isDelivered is true, whatever
        // hasEnoughInInventory says.
        var (border, label, ink) =
            isDelivered ? (borderCompletedColor, labelCompletedColor, textCompletedColor)
            : hasEnoughInInventory ? (borderFinishedColor, labelFinishedColor, textFinishedColor)
            : (borderUnfinishedColor, labelUnfinishedColor, textUnfinishedColor);
        borderImage?.Color = border;
        labelImage?.Color = label;
        textLabel?.Color = ink;
    }
}
