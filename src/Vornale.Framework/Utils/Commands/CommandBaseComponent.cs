namespace Vornale.Utils.Commands;

/// <summary>A command on a scene object, which tells its listeners after each execution and each undo.</summary>
public abstract class CommandBaseComponent : Component, ICommand
{
    public event Action? OnExecuteEvent;
    public event Action? OnUndoEvent;

    public virtual void Execute()
    {
        OnExecute();
        OnExecuteEvent?.Invoke();
    }

    public virtual void Undo()
    {
        OnUndo();
        OnUndoEvent?.Invoke();
    }

    protected abstract void OnExecute();

    protected abstract void OnUndo();
}
