namespace Vornale.Engine.Content;

/// <summary>A mistake in the content, and where its author will find it.</summary>
public sealed record ContentError(SourceLine Where, string Message)
{
    public override string ToString() => $"{Where}: {Message}";
}

/// <summary>A line of a file, whose path is relative to the content folder.</summary>
public readonly record struct SourceLine(string File, int Number)
{
    /// <summary>Stands for a request made in code, which no file is to blame for.</summary>
    public static SourceLine None => new("", 0);

    public override string ToString() => Number == 0 ? "content" : $"content/{File}:{Number}";
}

/// <summary>Something could not be loaded; the message lists every mistake in it, one a line.</summary>
public sealed class ContentException(IReadOnlyList<ContentError> errors) : Exception(string.Join('\n', errors))
{
    public IReadOnlyList<ContentError> Errors => errors;

    // Where the loader happened to be is of no use to the file's author.
    public override string? StackTrace => null;

    public override string ToString() => Message;
}
