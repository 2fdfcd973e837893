using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;
using Vornale.Services;
using Vornale.UI;

namespace QuendoMobile.UI.Hud.Context;

/// <summary>Which elements the HUD has, and which of them it shows in each situation.</summary>
public sealed class HudContextServiceSettings : BaseServiceSettings, ICheckable
{
    [Authored]
    private string[] hudElements = [];

    /// <summary>Only the first rule for a state counts.</summary>
    [Authored]
    private List<HudElementRules> hudElementRules = [];

    /// <summary>What the player is doing, as far as the HUD cares.</summary>
    public enum HudStates
    {
        Default,
        PopupOpened,
        ChickenArea,
        CowArea,
        SheepArea,
        FishArea,
        DialogueActive,
    }

    public List<string> HudElementsName => [.. hudElements];

    [Authored, UIState]
    public IReadOnlyList<string> PopupScreens { get; init; } = [];

    public IReadOnlyList<HudElementRules> HudElementRulesList => hudElementRules;

    void ICheckable.Check(CheckReport report)
    {
        foreach (var state in Enum.GetValues<HudStates>().Except(HudElementRulesList.Select(rule => rule.State)))
            report.Error($"there is no rule for {state}, in which the whole HUD would vanish");
        foreach (var name in HudElementRulesList.SelectMany(rule => rule.ShowWhenActive).Except(hudElements))
            report.Error($"there is no HUD element '{name}'{Spelling.Hint(name, hudElements)}");
    }

    /// <summary>The elements that one state shows.</summary>
    public sealed class HudElementRules
    {
        [Authored]
        public HudStates State { get; init; }

        [Authored]
        public IReadOnlyList<string> ShowWhenActive { get; init; } = [];
    }
}
