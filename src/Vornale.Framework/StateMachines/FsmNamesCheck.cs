/*
 * Checks authored names against graphs by reflection, in two passes. The first takes the
 * behaviours inside each graph and compares their marked parameter names with that graph's own
 * parameters. The second walks every piece of content and the records nested in it, carrying the
 * chain of owners along, because a state name is judged against a graph held by a member of one of
 * those owners. Both passes see authored members only.
 */
using System.Collections;
using System.Reflection;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;

namespace Vornale.StateMachines;

/// <summary>Reports a state or a parameter that content names and its graph lacks.</summary>
internal sealed class FsmNamesCheck : IContentCheck
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, MemberInfo[]> authoredMembers = [];
    /// <summary>
    /// Compares by reference, so two records with equal values are both checked, while a cycle of
    /// records still ends.
    /// </summary>
    private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

    public void Check(ContentSet content)
    {
        foreach (var graph in content.Assets<FsmController>())
        foreach (var behaviour in graph.States.SelectMany(state => state.GetBehaviours()))
            CheckParameters(behaviour, graph, content);

        foreach (var thing in content.Everything())
            CheckStates(thing, [thing], content);
    }

    private static object? ValueOf(MemberInfo member, object owner) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    /// <summary>
    /// Flattens a value so that single names, lists and dictionary values are handled alike. A
    /// string is kept whole, as it would otherwise be split into characters.
    /// </summary>
    private static IEnumerable<object> ItemsOf(object? value) =>
        value switch
        {
            null => [],
            IDictionary map => map.Values.OfType<object>(),
            IEnumerable items and not string => items.OfType<object>(),
            _ => [value],
        };

    private void CheckParameters(FsmBehaviour behaviour, FsmController graph, ContentSet content)
    {
        foreach (var member in MembersOf(behaviour.GetType()))
        {
            if (member.GetCustomAttribute<FsmParamAttribute>() is not { } mark)
                continue;

            // Without a type on the mark, each parameter's type is compared with itself, so all
            // parameters qualify.
            var known = graph
                .Parameters.Where(each => each.Type == (mark.ParameterType ?? each.Type))
                .Select(each => each.Name)
                .ToList();
            var kind = mark.ParameterType is { } type ? $"{type} parameter" : "parameter";
            if (ValueOf(member, behaviour) is string name && !known.Contains(name))
                content.Error(behaviour, $"the graph has no {kind} '{name}'{Spelling.Hint(name, known)}");
        }
    }

    /// <param name="owners">The thing and the records around it, innermost first: one of them holds the graph.</param>
    private void CheckStates(object thing, object[] owners, ContentSet content)
    {
        foreach (var member in MembersOf(thing.GetType()))
        {
            var items = ItemsOf(ValueOf(member, thing));
            if (member.GetCustomAttribute<FsmStatePickerAttribute>() is not { } picker)
            {
                // The record goes in front: for record B within A within a thing, the owners are
                // B, A, thing.
                foreach (var record in items.Where(IsUnvisitedRecord))
                    CheckStates(record, [record, .. owners], content);
            }
            else if (FindGraph(picker.ControllerFieldName, owners) is { } graph)
            {
                var known = graph.GetAllStateNames();
                // Except also removes repeats, so one wrong name used twice in a list is reported
                // once. The error is put on the outermost owner, the piece of content itself.
                foreach (var name in items.OfType<string>().Where(name => name != "").Except(known))
                    content.Error(
                        owners[^1],
                        $"the graph '{graph.Name}' has no state '{name}'{Spelling.Hint(name, known)}"
                    );
            }
        }
    }

    /// <summary>
    /// Engine objects are not followed from here. The call to Add comes last because it marks the
    /// record as visited, which should happen only to values that will be walked.
    /// </summary>
    private bool IsUnvisitedRecord(object value) =>
        value is not EngineObject && MembersOf(value.GetType()).Length > 0 && visited.Add(value);

    /// <summary>
    /// The innermost owner with such a graph wins. If none has one, the result is null and the
    /// caller skips the names.
    /// </summary>
    private FsmController? FindGraph(string memberName, object[] owners) =>
        owners
            .SelectMany(owner =>
                MembersOf(owner.GetType())
                    .Where(member => member.Name == memberName)
                    .Select(member => ValueOf(member, owner))
            )
            .OfType<FsmController>()
            .FirstOrDefault();

    private MemberInfo[] MembersOf(Type? type)
    {
        if (type is null)
            return [];

        if (!authoredMembers.TryGetValue(type, out var members))
        {
            var own = type.GetMembers(OwnMembers).Where(member => member.IsDefined(typeof(AuthoredAttribute)));
            // Climbs the base classes one by one, because reflection on a derived class does not
            // return the private fields of its bases.
            authoredMembers[type] = members = [.. own, .. MembersOf(type.BaseType)];
        }
        return members;
    }
}
