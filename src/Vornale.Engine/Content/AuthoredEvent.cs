using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Content;

/// <summary>An event that content wires to methods, and that code may listen to as well. Content's calls come first.</summary>
public sealed class AuthoredEvent : IShorthand
{
    [Authored]
    private AuthoredCall[] calls = [];

    public event Action? Raised;

    public void Invoke()
    {
        foreach (var call in calls)
            call.Invoke(eventValue: null);
        Raised?.Invoke();
    }

    bool IShorthand.Read(ContentValue value)
    {
        calls = AuthoredCall.ReadAll(value, eventType: null);
        return true;
    }
}

/// <summary>An <see cref="AuthoredEvent"/> that carries a value.</summary>
public sealed class AuthoredEvent<T> : IShorthand
{
    [Authored]
    private AuthoredCall[] calls = [];

    public event Action<T>? Raised;

    public void Invoke(T value)
    {
        foreach (var call in calls)
            call.Invoke(value);
        Raised?.Invoke(value);
    }

    bool IShorthand.Read(ContentValue value)
    {
        calls = AuthoredCall.ReadAll(value, typeof(T));
        return true;
    }
}
