using System.Diagnostics.CodeAnalysis;

namespace Vornale.Engine.Objects;

/// <summary>Anything with an identity that can be referred to and destroyed: an object, a component or an asset.</summary>
public abstract class EngineObject
{
    /// <summary>Unique within one boot, and never changes.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref PerBoot.Get<InstanceIds>().Last);

    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; private protected set; }

    public override string ToString() => Name;

    /// <summary>The last id given out during this boot.</summary>
    private sealed class InstanceIds
    {
        public int Last;
    }
}

/// <summary>The one test for "missing or destroyed".</summary>
public static class Liveness
{
    extension([NotNullWhen(true)] EngineObject? thing)
    {
        /// <summary>False for null and for anything that has been destroyed.</summary>
        public bool IsAlive => thing is { IsDestroyed: false };
    }
}
