namespace Vornale.Utils.Collections;

/// <summary>A value that lives elsewhere, read and assigned through a pair of functions and never cached.</summary>
public sealed class ReferenceValue<T>(Func<T> getter, Action<T> setter)
{
    public T Value
    {
        get => getter();
        set => setter(value);
    }
}
