namespace QuendoMobile.Cheats.Profiling;

/// <summary>
/// Switches things of one kind off under a label, and on again under the same label: only what the switch itself
/// turned off comes back, so what was already off stays off and what loaded since keeps its own state.
/// </summary>
public sealed class SwitchedOff<T>(Func<T, bool> isOn, Action<T, bool> turn)
    where T : EngineObject
{
    private readonly Dictionary<string, List<T>> byLabel = [];

    /// <summary>What each switch turned off, under its label; destroyed things show up as dead entries.</summary>
    public IReadOnlyDictionary<string, List<T>> ByLabel => byLabel;

    /// <summary>Flips a switch that is on when <paramref name="currentlyOn"/>, and returns its new state.</summary>
    public bool Toggle(bool currentlyOn, string label, IEnumerable<T?> candidates)
    {
        if (!currentlyOn)
            return Restore(label);

        List<T> turnedOff = [];
        foreach (var candidate in candidates)
        {
            // A candidate listed twice is already off the second time.
            if (!candidate.IsAlive || !isOn(candidate))
                continue;

            turn(candidate, false);
            turnedOff.Add(candidate);
        }

        byLabel[label] = turnedOff;
        ProfilingLog.Write($"{label} disabled: {turnedOff.Count}");
        return false;
    }

    /// <summary>Turns back on what the switch of this label turned off; always leaves the switch on.</summary>
    public bool Restore(string label)
    {
        var count = 0;
        if (byLabel.Remove(label, out var turnedOff))
        {
            foreach (var thing in turnedOff.Where(thing => thing.IsAlive))
            {
                turn(thing, true);
                count++;
            }
        }

        ProfilingLog.Write($"{label} re-enabled: {count}");
        return true;
    }
}
