namespace Vornale.Engine.Content.Library;

/// <summary>Gathers the mistakes of one load, each once, so that the first does not hide the rest.</summary>
internal sealed class ErrorList
{
    private readonly List<ContentError> errors = [];

    public IReadOnlyList<ContentError> All => errors;

    /// <summary>Counts repeats too, so it tells whether a piece of work went wrong.</summary>
    public int TimesReported { get; private set; }

    public void Add(SourceLine where, string message) => Add(new ContentError(where, message));

    public void AddRange(IReadOnlyList<ContentError> more)
    {
        for (int i = 0, count = more.Count; i < count; i++)
            Add(more[i]);
    }

    /// <summary>Records what the game's own code threw while it was given a piece of content.</summary>
    public void Add(SourceLine where, Exception thrown)
    {
        var cause = thrown.GetBaseException();
        if (cause is not ContentException content)
        {
            Add(where, cause.Message);
            return;
        }
        foreach (var error in content.Errors)
            Add(error.Where == SourceLine.None ? error with { Where = where } : error);
    }

    public void Guard(SourceLine where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception thrown)
        {
            Add(where, thrown);
        }
    }

    public void ThrowIfAny()
    {
        if (errors.Count == 0)
            return;

        foreach (var error in errors)
            App.Options.MistakeSink?.Invoke(error);
        throw new ContentException([.. errors]);
    }

    private void Add(ContentError error)
    {
        TimesReported++;
        if (!errors.Contains(error))
            errors.Add(error);
    }
}
