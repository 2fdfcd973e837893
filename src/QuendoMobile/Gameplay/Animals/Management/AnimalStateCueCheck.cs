/*
 * Gathers the state names of each species from the graphs of its animals in the content, then
 * looks up every table row among them and reports an error for each name not found.
 */
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;

namespace QuendoMobile.Gameplay.Animals.Management;

/// <summary>Reports a row of a sound or vibration table that names a state which its species' graph lacks.</summary>
internal sealed class AnimalStateCueCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var things = content.Everything().ToList();
        var states = things
            .OfType<AnimalEntity>()
            .SelectMany(
                animal => animal.AnimalFsm?.GetAllStateNames() ?? [],
                (animal, state) => (animal.AnimalType, state)
            )
            .ToLookup(each => each.AnimalType, each => each.state);

        // A species with no state names in the content has no key in the lookup, so its rows are
        // passed over rather than all reported.
        foreach (var table in things.OfType<IAnimalStateTable>())
        foreach (var cue in table.Cues.Where(cue => states.Contains(cue.AnimalType)))
        {
            var known = states[cue.AnimalType];
            if (!known.Contains(cue.StateName))
                content.Error(
                    table,
                    $"a {cue.AnimalType} has no state '{cue.StateName}'{Spelling.Hint(cue.StateName, known)}"
                );
        }
    }
}
