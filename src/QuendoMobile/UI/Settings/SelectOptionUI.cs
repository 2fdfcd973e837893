/*
 * Keeps one index into a list of scene objects and activates only the object at that index. Both
 * buttons pass through Turn, which wraps the index, shows it through Select and then raises
 * OnSelect, so listeners hear of player turns but not of direct Select calls.
 */
using Vornale.Engine.UI.Widgets;
using Vornale.Utils.Logging;

namespace QuendoMobile.UI.Settings;

/// <summary>Shows one of several options, with buttons that go round them.</summary>
public sealed class SelectOptionUI : Component
{
    [Authored]
    private Button previousButton = null!;

    [Authored]
    private Button nextButton = null!;

    [Authored]
    private List<SceneObject> options = [];

    [Authored]
    private int currentIndex;

    /// <summary>The player has turned to the option of this index.</summary>
    public event Action<int>? OnSelect;

    /// <summary>Shows an option without raising <see cref="OnSelect"/>.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= options.Count)
        {
            VorDebug.LogWarning($"[SelectOptionUI] Invalid index {index} for options list.");
            return;
        }

        currentIndex = index;
        ShowCurrent();
    }

    protected override void WhenStarted()
    {
        this.OnClick(previousButton, OnPreviousButtonClicked);
        this.OnClick(nextButton, OnNextButtonClicked);
        ShowCurrent();
    }

    private void OnPreviousButtonClicked() => Turn(-1);

    private void OnNextButtonClicked() => Turn(1);

    private void Turn(int steps)
    {
        // With no options the remainder below would divide by zero.
        if (options.Count == 0)
            return;

        // Adding the count keeps the sum from going negative: with 3 options, index 0 and step -1
        // give (0 - 1 + 3) % 3 = 2, the last option.
        Select((currentIndex + steps + options.Count) % options.Count);
        OnSelect?.Invoke(currentIndex);
    }

    private void ShowCurrent()
    {
        foreach (var (index, option) in options.Index())
            option.SetActive(index == currentIndex);
    }
}
