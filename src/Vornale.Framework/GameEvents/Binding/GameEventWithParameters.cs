namespace Vornale.GameEvents.Binding;

/// <summary>A game event to raise, and what the arguments of the component's event must be for that.</summary>
public sealed class GameEventWithParameters
{
    [Authored]
    public GameEventId? GameEvent { get; set; }

    /// <summary>One condition for each argument, from the first on.</summary>
    [Authored]
    public List<GameEventParameter> ConditionalParameters { get; set; } = [];

    [Authored]
    public bool UseConditionalParameters { get; set; }

    public void RaiseIfMet(EngineObject sender, object?[] arguments)
    {
        if (!GameEvent.IsAlive || (UseConditionalParameters && !AreConditionsMet(arguments)))
            return;

        if (arguments is [])
            GameEvent.Raise(sender);
        else
            GameEvent.Raise(sender, arguments);
    }

    /// <summary>Joins the results from left to right, without precedence.</summary>
    private bool AreConditionsMet(object?[] arguments)
    {
        if (arguments.Length < ConditionalParameters.Count)
            return false;

        var (isMet, join) = (true, GameEventParameter.LogicOperator.And);
        foreach (
            var (condition, argument) in ConditionalParameters.Zip(arguments).Where(pair => pair.First.IsConditional)
        )
        {
            var matches = condition.MatchesCondition(argument);
            isMet = join == GameEventParameter.LogicOperator.And ? isMet && matches : isMet || matches;
            join = condition.Operator;
        }
        return isMet;
    }
}
