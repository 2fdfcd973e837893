namespace Vornale.Engine.Tweening;

/// <summary>Tweens, pauses and calls laid out on one time line. It dies when the target of a leg in play does.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> legs = [];
    private float length;
    private float lastAppendedAt;

    internal Sequence(object? target)
        : base(target) { }

    private protected override float LoopSeconds => length;

    /// <summary>Plays the leg after everything so far.</summary>
    public Sequence Append(Tween leg) => Insert(lastAppendedAt = length, leg);

    /// <summary>Plays the leg from the start of what was appended last.</summary>
    public Sequence Join(Tween leg) => Insert(lastAppendedAt, leg);

    public Sequence Insert(float at, Tween leg)
    {
        if (leg.IsEndless)
            throw new ArgumentException("A leg cannot be endless; loop the sequence instead.", nameof(leg));

        leg.IsLeg = true;
        legs.Insert(legs.FindLastIndex(other => other.At <= at) + 1, (at, leg));
        length = Math.Max(length, at + leg.TotalSeconds);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = length;
        length += seconds > 0f ? seconds : 0f;
        return this;
    }

    public Sequence AppendCallback(Action call) => Append(Tweens.After(0f, call));

    public Sequence InsertCallback(float at, Action call) => Insert(at, Tweens.After(0f, call));

    private protected override void Show(float seconds, int loop)
    {
        for (var i = 0; i < legs.Count && IsActive && legs[i].At <= seconds; i++)
        {
            var (at, leg) = legs[i];
            if (leg.HasReachedEnd)
                continue;

            // Compared as the time line was summed, so that rounding cannot leave a leg short of its end.
            if (leg.HasLostTarget)
                Kill();
            else
                leg.MoveTo(seconds >= at + leg.TotalSeconds ? leg.TotalSeconds : seconds - at);
        }
    }

    private protected override void RewindLegs() => legs.ForEach(leg => leg.Tween.Rewind());

    private protected override void StopLegs() => legs.ForEach(leg => leg.Tween.Kill());
}
