namespace Vornale.Utils.Commands;

/// <summary>Something that can be done and taken back without the caller knowing how.</summary>
public interface ICommand
{
    void Execute();

    void Undo();
}
