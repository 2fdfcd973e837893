/*
 * Keeps a list of objects and a selected index, and switches the objects to match. SelectObject
 * may animate and raises the event; RestoreState sets everything at once and stays silent. Both
 * first go through BeginSelection, which refuses a bad index and otherwise stops running tweens
 * and records the choice.
 */
using Vornale.Engine.Tweening;
using Vornale.GameEvents;

namespace QuendoMobile.Core.Utility;

/// <summary>Lets the story's wiring show exactly one of several objects.</summary>
public class ObjectSelector : Component
{
    [Authored]
    private int initialObjectIndex;

    [Authored]
    private List<SceneObject> objectsOptionsToSelect = [];

    [Authored]
    private bool useAnimation = true;

    [Authored]
    private float animationDuration = 0.5f;

    [Authored]
    private Ease animationEase = Ease.ExpoOut;

    private ScaleSwitch scaling = null!;
    private Vector3 originalScale;

    [GameEvent]
    public event Action<int>? OnNewObjectSelected;

    public int SelectedIndex { get; private set; }

    public int OptionCount => objectsOptionsToSelect.Count;

    [GameFunction]
    public virtual void SelectObject(int index)
    {
        if (!BeginSelection(index))
            return;

        foreach (var (place, option) in objectsOptionsToSelect.Index())
        {
            if (!useAnimation)
                option.SetActive(place == index);
            else if (place == index)
                scaling.Show(option, originalScale);
            else
                scaling.Hide(option);
        }
        // SelectedIndex already holds the new index here, and QuendoSaveSelector relies on that
        // when the event makes it save.
        RaiseNewObjectSelectedEvent(index);
    }

    public virtual void RaiseNewObjectSelectedEvent(int index) => OnNewObjectSelected?.Invoke(index);

    /// <summary>Without animation or event.</summary>
    public virtual void RestoreState(int index)
    {
        if (!BeginSelection(index))
            return;

        foreach (var (place, option) in objectsOptionsToSelect.Index())
        {
            option.SetActive(place == index);
            option.Transform.LocalScale = originalScale;
        }
    }

    protected override void WhenCreated()
    {
        // Must exist before SelectObject, which stops its tweens first. This initial selection
        // raises the event too.
        scaling = new(useAnimation, animationDuration, animationEase);
        originalScale = Transform.LocalScale;
        SelectObject(initialObjectIndex);
    }

    private bool BeginSelection(int index)
    {
        // With three options, 0 to 2 pass and 3 is refused; an empty list refuses every index. A
        // refusal leaves the selection and any running tweens as they were.
        if (index < 0 || index >= objectsOptionsToSelect.Count)
        {
            Log.Warning($"Index {index} is out of bounds for objects to select.", this);
            return false;
        }

        scaling.Stop();
        SelectedIndex = index;
        return true;
    }
}
