namespace Vornale.Utils.Commands;

/// <summary>A command that runs a callback and has nothing to take back.</summary>
public sealed class CommandAction(Action? command = null) : ICommand
{
    public Action? Command { get; set; } = command;

    public void Execute() => Command?.Invoke();

    public void Undo() { }
}
