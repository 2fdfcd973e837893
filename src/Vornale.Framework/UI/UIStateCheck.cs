/*
 * Gathers the states of all UI settings in the content, then compares every marked field and
 * property with their ids. Members are found by reflection, one class at a time, and their values
 * are read from each object of that class.
 */
using System.Reflection;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;

namespace Vornale.UI;

/// <summary>Requires state ids to be unique, and each member marked <see cref="UIStateAttribute"/> to name known ones.</summary>
internal sealed class UIStateCheck : IContentCheck
{
    /// <summary>
    /// Reflection on a class leaves out the private members of its bases, so MarkedMembers reads
    /// one level at a time and climbs to the base type.
    /// </summary>
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public void Check(ContentSet content)
    {
        var states = content.Assets<UIServiceSettings>().SelectMany(settings => settings.AvailableStates).ToList();
        content.RequireUnique(states, state => state.Id, "UI state");

        var known = states.ConvertAll(state => state.Id);
        // Grouping by class means the marked members are looked up once per class, not once per
        // object. An empty id is passed over as naming no state.
        foreach (var ofOneClass in content.Everything().GroupBy(thing => thing.GetType()))
        foreach (var member in MarkedMembers(ofOneClass.Key))
        foreach (var thing in ofOneClass)
        foreach (var id in IdsIn(member, thing).Where(id => id != "" && !known.Contains(id)))
            content.Error(thing, $"there is no UI state '{id}'{Spelling.Hint(id, known)}");
    }

    private static IEnumerable<MemberInfo> MarkedMembers(Type? type) =>
        type is null
            ? []
            : type.GetMembers(OwnMembers)
                .Where(member => member.IsDefined(typeof(UIStateAttribute)))
                .Concat(MarkedMembers(type.BaseType));

    /// <summary>
    /// A null value gives no ids, so an unset member raises no error.
    /// </summary>
    private static IEnumerable<string> IdsIn(MemberInfo member, object thing) =>
        (member is FieldInfo field ? field.GetValue(thing) : ((PropertyInfo)member).GetValue(thing)) switch
        {
            string id => [id],
            IEnumerable<string> ids => ids,
            _ => [],
        };
}
