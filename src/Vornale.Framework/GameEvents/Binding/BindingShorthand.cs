/*
 * Fills a FunctionBinding or an EventBinding from its one-line form. Each Read finds the member
 * first, because its signature gives the types that ReadEach needs to read the written items. The
 * items become one list of parameters, which is then paired with each game event named under 'on'
 * or 'raise'. Mistakes are reported on the content value, not thrown.
 */
using System.Reflection;
using Vornale.Engine.Content.Reading;

namespace Vornale.GameEvents.Binding;

/// <summary>
/// Reads the one-line forms of bindings. The function or event is looked up on the object as it is read, so that each
/// argument and condition can be written like any authored value of its declared type.
/// </summary>
internal static class BindingShorthand
{
    private const string AnyValue = "_";

    /// <summary><c>{ on: story/gate-opened, call: Lamp.Dim, with: [0.5] }</c></summary>
    public static bool Read(FunctionBinding binding, ContentValue value)
    {
        // False means that this is not the one-line form, or that there is no object to search.
        // Once past this point the result is true, even when a mistake leaves the binding
        // unfilled.
        if (value["call"] is not { } call || value.Owner is not { } owner)
            return false;

        value.AllowOnly("a function binding", ["on", "call", "with"]);
        var written = value["with"]?.Items ?? [];
        if (FindFunction(owner, call, written.Count) is not { } method)
            return true;

        // The entries made below share this one list, so a change made through one of them shows
        // in them all.
        var arguments = ReadEach(written, GameMembers.ParameterTypes(method), call, ReadValue);
        // Stores the full key, so Lamp.Dim becomes Lamp.Dim(Single), which is how
        // GameEventBinding's method cache is keyed.
        binding.MethodName = GameMembers.KeyOf(method);
        binding.Events =
        [
            .. ReadEvents(value, "on")
                .Select(gameEvent => new FunctionEventWithParameters
                {
                    GameEvent = gameEvent,
                    CustomParameters = arguments,
                }),
        ];
        return true;
    }

    /// <summary><c>{ when: Inventory.OnItemAdded, if: [items/wood, _], raise: story/found-wood }</c></summary>
    public static bool Read(EventBinding binding, ContentValue value)
    {
        if (value["when"] is not { } when || value.Owner is not { } owner)
            return false;

        value.AllowOnly("an event binding", ["when", "if", "ifAny", "raise"]);
        if (GameMembers.FindEvents(owner, when.Text).FirstOrDefault().Event is not { } info)
        {
            when.Unknown(
                "game event",
                owner.GetComponents<Component>().SelectMany(GameMembers.EventsOf).Select(GameMembers.KeyOf)
            );
            return true;
        }

        var (all, any) = (value["if"], value["ifAny"]);
        if (all is not null && any is not null)
            value.Error("an event binding takes 'if' or 'ifAny', not both");

        // Each condition carries the operator that joins it to the next. As all get the same one,
        // the left-to-right evaluation comes down to plain 'all' or 'any'.
        var join = any is null ? GameEventParameter.LogicOperator.And : GameEventParameter.LogicOperator.Or;
        var conditions = ReadEach(
            (all ?? any)?.Items ?? [],
            GameMembers.ArgumentTypes(info),
            when,
            (item, type) => ReadCondition(item, type, join)
        );
        binding.EventName = when.Text;
        binding.EventsToRaise =
        [
            .. ReadEvents(value, "raise")
                .Select(gameEvent => new GameEventWithParameters
                {
                    GameEvent = gameEvent,
                    ConditionalParameters = conditions,
                    UseConditionalParameters = conditions.Count > 0,
                }),
        ];
        return true;
    }

    /// <summary>A full key, or else <c>Class.Method</c>, whose overloads are told apart by their number of arguments.</summary>
    private static MethodInfo? FindFunction(SceneObject owner, ContentValue call, int argumentCount)
    {
        var all = owner.GetComponents<Component>().SelectMany(GameMembers.FunctionsOf).ToList();
        // Lamp.Dim is searched by class and method name, where the class may also be a base of the
        // component's. Lamp.Dim(Single) has a parenthesis, so it must equal a key exactly.
        var named =
            call.Text.Split('.') is [var className, var methodName] && !methodName.Contains('(')
                ? GameMembers
                    .ComponentsCalled(owner, className)
                    .SelectMany(GameMembers.FunctionsOf)
                    .Where(method => method.Name == methodName)
                : all.Where(method => GameMembers.KeyOf(method) == call.Text);
        // Two components of one class offer the same function under the same key, which must not
        // count as an ambiguity.
        var overloads = named.DistinctBy(GameMembers.KeyOf).ToList();
        // With Dim(Single) and Dim(Single,Single), one written argument picks the first. A lone
        // overload is taken whatever the count, so that ReadEach can report a surplus precisely.
        var fitting =
            overloads.Count > 1
                ? overloads.FindAll(method => method.GetParameters().Length == argumentCount)
                : overloads;
        if (fitting is [var only])
            return only;

        if (overloads is [])
            call.Unknown("game function", all.Select(method => $"{method.DeclaringType!.Name}.{method.Name}"));
        else
            call.Error($"'{call.Text}' could be any of: {string.Join(", ", overloads.Select(GameMembers.KeyOf))}");
        return null;
    }

    private static IEnumerable<GameEventId?> ReadEvents(ContentValue binding, string field)
    {
        var written = binding[field]?.Items ?? [];
        if (written is [])
            binding.Error($"a binding needs '{field}' to name a game event");
        return written.Select(item => item.As<GameEventId>());
    }

    /// <summary>
    /// Pairs items with types from the first on. Surplus items are reported and dropped; missing
    /// ones are allowed.
    /// </summary>
    private static List<GameEventParameter> ReadEach(
        IReadOnlyList<ContentValue> written,
        Type[] types,
        ContentValue member,
        Func<ContentValue, Type, GameEventParameter> read
    )
    {
        if (written.Count > types.Length)
            member.Error(BindingMistakes.WrongCount(member.Text, types.Length, written.Count));
        return [.. written.Zip(types, read)];
    }

    private static GameEventParameter ReadValue(ContentValue written, Type type)
    {
        var value = written.As(type);
        var parameter = GameEventParameter.Of(value);
        // The value is read back to learn whether the parameter could hold it; a null that was
        // written is no mistake.
        if (value is not null && parameter.GetValue() is null)
            written.Error($"a binding cannot hold a value of type {type.Name}");
        return parameter;
    }

    private static GameEventParameter ReadCondition(
        ContentValue written,
        Type type,
        GameEventParameter.LogicOperator join
    )
    {
        // The placeholder still takes up a position, so that the conditions after it line up with
        // their arguments.
        if (written.Text == AnyValue)
            return new();

        var condition = ReadValue(written, type);
        (condition.IsConditional, condition.Operator) = (true, join);
        return condition;
    }
}
