namespace Vornale.Engine.Content.Checking;

/// <summary>A component, asset or record that can tell when it has been authored wrongly.</summary>
public interface ICheckable
{
    /// <summary>Runs in the content check, on dormant objects whose required members are all set.</summary>
    void Check(CheckReport report);
}

/// <summary>Takes the mistakes of one <see cref="ICheckable"/>.</summary>
public sealed class CheckReport(ContentSet content, object subject)
{
    /// <summary>Reports at the line of the thing being checked.</summary>
    public void Error(string message) => content.Error(subject, message);

    /// <summary>Reports at the line of one of its records, or of any other authored thing.</summary>
    public void Error(object part, string message) => content.Error(part, message);
}
