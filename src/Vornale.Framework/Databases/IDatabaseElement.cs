namespace Vornale.Databases;

/// <summary>Something a <see cref="Database{T}"/> can list and look up.</summary>
public interface IDatabaseElement
{
    string Id { get; }
    string Alias { get; }
    string Tag { get; }
    string DisplayName { get; }

    bool Validate();

    string GetValidationErrors();

    IReadOnlyList<string> GetAvailableTags();
}
