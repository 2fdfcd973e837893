namespace Vornale.Engine.Content;

/// <summary>A component, asset or record that works from something other than its authored members.</summary>
public interface IRestorable
{
    /// <summary>Brings the authored members up to date, because they are about to be copied.</summary>
    void BeforeStore() { }

    /// <summary>Runs each time the authored members have been read or copied, so it may run more than once.</summary>
    void AfterRestore();
}
