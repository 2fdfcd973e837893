namespace Vornale.Engine.Content.Reading;

/// <summary>
/// A component, asset or record that reads a form of its own. It keeps what it reads in authored members, so that
/// copies have it too; a record without any is taken to be immutable and is shared between copies.
/// </summary>
public interface IShorthand
{
    /// <returns>False to have the value read member by member, as usual.</returns>
    bool Read(ContentValue value);
}
