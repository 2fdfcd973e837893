/*
 * Logs a snapshot of the message service's priority queue when its debug option is pressed. It
 * reads the current message and the waiting ones from the service and lists the waiting ones by
 * their index.
 */
using System.Text;
using Vornale.MessageSystem;

namespace QuendoMobile.Cheats;

/// <summary>Writes on the log what holds the default action queue and what waits behind it.</summary>
public sealed class PrintActionQueue : CheatIntegrationBase
{
    protected override void WhenStarted() => AddOption("Print Action Queue", Print, "Debug");

    private static void Print()
    {
        if (Messages.Service is not { } bus)
        {
            Log.Warning("[PrintActionQueue] Messages service not available.");
            return;
        }

        var current = bus.CurrentMessageByPriorityDebug;
        var waiting = bus.AllMessagesInPriorityQueueDebug;
        // The report is built as one text and logged once, so that no other entry can fall between
        // its lines.
        var text = new StringBuilder("[ActionQueue] ====================\n");
        text.Append("  Executing: ")
            .Append(current is null ? "none" : $"{current.GetType().Name} (ActionId={current.ActionId})")
            .Append('\n');
        text.Append($"  Queued ({waiting.Count}):\n");
        for (var i = 0; i < waiting.Count; i++)
            text.Append($"    [{i}] {waiting[i]}\n");
        text.Append("[ActionQueue] ====================");
        Log.Info(text.ToString());
    }
}
