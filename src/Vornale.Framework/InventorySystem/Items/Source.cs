namespace Vornale.InventorySystem.Items;

/// <summary>A kind of thing in the world that can be harvested: how tough it is, with what, and how it looks.</summary>
public sealed class Source : Item
{
    [Authored]
    public float HarvestHealth { get; init; } = 1f;

    /// <summary>With none listed, it is harvested by hand.</summary>
    [Authored]
    public IReadOnlyList<Tool> ValidTools { get; init; } = [];

    [Authored]
    public IReadOnlyList<VisualState> VisualStates { get; init; } = [];

    public override BaseCategory GetCategory() => new HarvestablesCategory();

    protected override IEnumerable<string> BrokenRules()
    {
        foreach (var error in base.BrokenRules())
            yield return error;

        if (HarvestHealth < 0f)
            yield return "Harvest Health cannot be negative";
        foreach (var error in VisualStates.SelectMany(state => state.BrokenRules()))
            yield return error;
        if (VisualStates.Count > 0 && VisualStates.All(state => state.HealthPercentage > 0))
            yield return "Visual states must include a 0% health state";
    }

    /// <summary>The look of a source at some share of its health.</summary>
    public sealed class VisualState
    {
        [Authored]
        public int HealthPercentage { get; init; }

        [Authored]
        public ObjectTemplate? VisualTemplate { get; init; }

        [Authored]
        public bool UseTemplateReference { get; init; }

        [Authored]
        public AssetReference<ObjectTemplate>? TemplateReference { get; init; }

        /// <summary>The look, or null if there is none or it cannot be loaded.</summary>
        public Task<ObjectTemplate?> GetTemplateAsync() =>
            UseTemplateReference
                ? LoadTemplate(TemplateReference, "[Source.VisualState]", $"the state at {HealthPercentage}%")
                : Task.FromResult(VisualTemplate);

        internal IEnumerable<string> BrokenRules()
        {
            var state = $"Visual state at {HealthPercentage}%";
            if (!UseTemplateReference && VisualTemplate is null)
                yield return $"{state} has no visual template";
            if (UseTemplateReference && TemplateReference is not { IsValid: true })
                yield return $"{state} has no template reference";
            if (UseTemplateReference && VisualTemplate is not null)
                yield return $"{state} must leave its visual template empty when a template reference is used";
        }
    }
}
