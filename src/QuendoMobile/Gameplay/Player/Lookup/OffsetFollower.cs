namespace QuendoMobile.Gameplay.Player.Lookup;

/// <summary>Follows something, treating the place where it was authored as its offset from that.</summary>
public abstract class OffsetFollower : Component
{
    [Authored]
    private bool ignoreY = true;

    private Vector3 originalPosition;

    protected abstract Transform? Source { get; }

    protected override void WhenCreated() => originalPosition = Transform.Position;

    protected override void EachLateFrame()
    {
        if (Source is { IsAlive: true } source)
            Transform.Position = originalPosition + (ignoreY ? source.Position.Flat() : source.Position);
    }
}
