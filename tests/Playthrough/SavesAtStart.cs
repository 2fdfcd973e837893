using QuendoMobile.Core.Saving;
using Vornale.Engine;
using Vornale.MessageSystem;
using Vornale.SaveSystem;
using Vornale.Services;

namespace Playthrough;

/// <summary>The game's own save service, reading a data folder as the game does when it starts.</summary>
internal static class SavesAtStart
{
    /// <summary>
    /// Starts an unseen engine on the folder with the content's save settings and the game's save initializer, and waits
    /// for what it reads and writes as it starts. The host is the caller's to dispose.
    /// </summary>
    public static (EngineHost Host, Saves Saves) Open(ContentSource content, string folder, Action<LogEntry> log)
    {
        var host = new EngineHost(
            new HostOptions
            {
                DataFolder = folder,
                Content = content,
                IsUnseen = true,
                Lockstep = true,
                LogSink = log,
            }
        );
        try
        {
            var settings = AssetCatalog.Load<SavesServiceSettings>("saves/settings");
            ServiceLocator.Create(
                new() { Settings = [new MessagesServiceSettings(), settings] },
                typeof(Messages),
                typeof(Saves)
            );
            new SceneObject("Save").AddComponent<QuendoSaveInitializer>();
            var saves = Saves.Service!;
            saves.ActiveStrategy!.SaveWhenQuit();
            return (host, saves);
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}
