/*
 * Draws the options registered with DebugPanel as tabs, one per category, and rows for the
 * category that is chosen. Each late frame handles the toggle key first, then rebuilds when
 * DebugPanel.Revision has moved on, then rereads the shown values at a fixed pace. Rebuild brings
 * both dictionaries into line with the options through Match, which creates and destroys elements
 * only where the wanted keys differ.
 */
using Vornale.DebugOptions.Rows;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;

namespace Vornale.DebugOptions;

/// <summary>Shows the debug options, a category at a time. It runs on real time, so it works while the game stands still.</summary>
public sealed class DebugPanelView : Component
{
    private const float RefreshSeconds = 0.2f;

    [Authored]
    private Control toggleKey = Control.F1;

    [Authored]
    private SceneObject window = null!;

    [Authored]
    private ScrollView categoryList = null!;

    [Authored]
    private ScrollView optionList = null!;

    [Authored]
    private ObjectTemplate categoryButton = null!;

    /// <summary>An option gets the first of these whose <see cref="OptionRow"/> can show it.</summary>
    [Authored]
    private List<ObjectTemplate> rowTemplates = [];

    private readonly Dictionary<string, Button> tabs = [];
    private readonly Dictionary<DebugOption, OptionRow> rows = [];
    private string? category;
    private int shownRevision = -1;
    private float nextRefresh;

    public bool IsOpen
    {
        get => window.IsActive;
        set => window.SetActive(value);
    }

    protected override void EachLateFrame()
    {
        if (Controls.WasPressed(toggleKey))
            IsOpen = !IsOpen;
        // While closed, the panel neither rebuilds nor refreshes; a revision missed meanwhile is
        // caught up in the first open frame.
        if (!IsOpen)
            return;

        if (shownRevision != DebugPanel.Revision)
            Rebuild();
        if (Time.Real < nextRefresh)
            return;

        // The game changes these values too, and tells nobody.
        nextRefresh = Time.Real + RefreshSeconds;
        foreach (var row in rows.Values)
            row.Refresh();
    }

    /// <summary>Keeps the elements that are still wanted, so that a field being typed in keeps the keyboard.</summary>
    private static void Match<TKey, TElement>(
        Dictionary<TKey, TElement> elements,
        List<TKey> wanted,
        Func<TKey, TElement> create
    )
        where TKey : notnull
        where TElement : Component
    {
        // The keys to drop are copied to a list first, because the loop removes from the
        // dictionary that they are read from.
        foreach (var gone in elements.Keys.Except(wanted).ToList())
        {
            elements[gone].SceneObject.Destroy();
            elements.Remove(gone);
        }

        // With A, B and C present and A, C wanted, B is destroyed, A stays at index 0 and C moves
        // to 1.
        foreach (var (index, key) in wanted.Index())
        {
            if (!elements.TryGetValue(key, out var element))
                element = elements[key] = create(key);
            element.Transform.SiblingIndex = index;
        }
    }

    private void Rebuild()
    {
        shownRevision = DebugPanel.Revision;
        var categories = DebugPanel
            .Options.Select(option => option.Category)
            .Distinct()
            .Order(StringComparer.OrdinalIgnoreCase)
            .ToList();
        // Falls back to the first category when the chosen one has lost its last option, and to
        // null when there are no options.
        if (category is null || !categories.Contains(category))
            category = categories.FirstOrDefault();

        Match(tabs, categories, CreateTab);
        Match(rows, [.. DebugPanel.Options.Where(option => option.Category == category)], CreateRow);
        foreach (var (name, tab) in tabs)
            tab.Interactable = name != category;
    }

    private Button CreateTab(string name)
    {
        var tab = categoryButton.Instantiate<Button>(categoryList.Content.Transform);
        tab.Name = tab.GetComponentInChildren<Label>()!.Text = name;
        // A click leaves the revision as it was, so the handler has to rebuild by itself. It
        // scrolls once the new rows are in place.
        tab.Clicked += () =>
        {
            category = name;
            Rebuild();
            optionList.ScrollToStart();
        };
        return tab;
    }

    private OptionRow CreateRow(DebugOption option)
    {
        // CanShow is asked of the prototype, before any Bind, so it may rely on nothing but the
        // option. An option that no template accepts makes First throw.
        var template = rowTemplates.First(each => each.Prototype.GetComponent<OptionRow>()!.CanShow(option));
        var row = template.Instantiate<OptionRow>(optionList.Content.Transform);
        row.Show(option);
        return row;
    }
}
