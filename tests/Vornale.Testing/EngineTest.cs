using Vornale.Engine;
using Vornale.Engine.Content.Library;

namespace Vornale.Testing;

/// <summary>Gives each test a fresh engine on a manual clock. An error in the log that the test did not expect fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60f;

    private static readonly Lazy<ContentSource> GameContent = new(() =>
        ContentSource.FromFolder(ContentSource.FindFolder())
    );

    private static EngineHost? lastHost;

    private readonly List<LogEntry> log = [];
    private ContentSource content = ContentSource.Empty;
    private int inlineFiles;

    protected EngineTest()
    {
        // A test whose constructor failed is never disposed, and its host would fail every test after it.
        lastHost?.Dispose();
        Host = Boot();
    }

    protected EngineHost Host { get; private set; }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("quendo-test-").FullName;

    /// <summary>What has been logged and not yet claimed by an expectation.</summary>
    protected IReadOnlyList<LogEntry> Logged => log;

    public virtual void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);

        var errors = log.FindAll(entry => entry.Channel == LogChannel.Error);
        Assert.True(errors.Count == 0, $"Unexpected errors:\n{string.Join('\n', errors)}");
    }

    /// <summary>Makes an object that holds one component.</summary>
    protected static T Spawn<T>(Action<T>? setUp = null, Transform? parent = null)
        where T : Component, new() => new SceneObject(typeof(T).Name, parent).AddComponent(setUp);

    /// <summary>Loads from the game's real content folder from now on, in place of any files added so far.</summary>
    protected void UseGameContent() => AssetCatalog.Use(content = GameContent.Value);

    /// <summary>Adds or replaces a content file, such as "props/gate.template.yaml". It outlasts a reboot.</summary>
    protected void AddContent(string path, string text)
    {
        ContentLibrary.Current.Add(path, text);
        content = ContentLibrary.Current.Source;
    }

    /// <summary>Instantiates a template written as text.</summary>
    protected SceneObject Spawn(string templateYaml, Transform? parent = null) =>
        AssetCatalog.Load<ObjectTemplate>(AddInline("template", templateYaml)).Instantiate(parent);

    /// <summary>Loads a scene written as text, at once. Its start steps have run.</summary>
    protected Scene LoadScene(string sceneYaml) => SceneLoader.Load(AddInline("scene", sceneYaml));

    /// <summary>Quits in good order and boots again on the same data folder.</summary>
    protected void Reboot()
    {
        Host.Dispose();
        Host = Boot();
    }

    protected void RunFrames(int count = 1, float frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
            Host.Step(frameSeconds);
    }

    protected void RunSeconds(float seconds, float frameSeconds = FrameSeconds) =>
        RunFrames((int)MathF.Ceiling(seconds / frameSeconds - 0.001f), frameSeconds);

    protected void RunUntil(Func<bool> condition, float timeoutSeconds = 10f)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            Assert.True(waited < timeoutSeconds, $"Still waiting after {timeoutSeconds} s.");
            RunFrames();
        }
    }

    /// <summary>Runs frames until the task has ended, and passes on its exception.</summary>
    protected void Finish(Task task)
    {
        RunUntil(() => task.IsCompleted, timeoutSeconds: 60f);
        task.GetAwaiter().GetResult();
    }

    protected T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Claims one error that has been logged with that text in it.</summary>
    protected LogEntry ExpectError(string text) => Claim(LogChannel.Error, text);

    protected LogEntry ExpectWarning(string text) => Claim(LogChannel.Warning, text);

    private string AddInline(string kind, string text)
    {
        var key = $"inline-{++inlineFiles}";
        AddContent($"{key}.{kind}.yaml", text);
        return key;
    }

    private EngineHost Boot() =>
        lastHost = new(
            new HostOptions
            {
                DataFolder = DataFolder,
                Content = content,
                Seed = 1,
                Lockstep = true,
                LogSink = log.Add,
            }
        );

    private LogEntry Claim(LogChannel channel, string text)
    {
        var entry = log.Find(each => each.Channel == channel && each.Text.Contains(text));
        Assert.True(entry is not null, $"No {channel} with \"{text}\" among:\n{string.Join('\n', log)}");
        log.Remove(entry);
        return entry;
    }
}
