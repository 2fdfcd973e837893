using System.Buffers;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Unicode;
using Vornale.Engine.Content.Schema;
using Vornale.Engine.Content.Yaml;

namespace Vornale.Engine.Content;

/// <summary>
/// The files that content is loaded from, each parsed at most once. It is safe to use from any thread and holds nothing
/// of a running game, so one source can serve boot after boot.
/// </summary>
public sealed class ContentSource
{
    private const string FolderName = "content";
    private const string Landmark = "build.yaml";
    private const char ByteOrderMark = '\uFEFF';

    private readonly Dictionary<string, Func<byte[]>> files;
    private readonly ConcurrentDictionary<string, Lazy<ParsedFile>> parsed = new();
    private readonly Lazy<Task> parsingAhead;

    private ContentSource(Dictionary<string, Func<byte[]>> files)
    {
        this.files = files;
        parsingAhead = new Lazy<Task>(() => Task.WhenAll(Task.Run(ParseAll), Task.Run(LearnShapes)));
    }

    public static ContentSource Empty { get; } = new([]);

    /// <summary>Relative to the content folder, with forward slashes, in a fixed order.</summary>
    internal IEnumerable<string> Paths => files.Keys.Order(StringComparer.Ordinal);

    private IEnumerable<string> YamlPaths => Paths.Where(path => path.EndsWith(".yaml", StringComparison.Ordinal));

    /// <summary>The game's content folder: beside the executable, or in the nearest folder above it that has one.</summary>
    public static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (File.Exists(Path.Combine(candidate, Landmark)))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No {FolderName}/{Landmark} in or above {AppContext.BaseDirectory}.");
    }

    public static ContentSource FromFolder(string folder) =>
        new(
            Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(
                    path => Path.GetRelativePath(folder, path).Replace('\\', '/'),
                    Func<byte[]> (path) => () => File.ReadAllBytes(path)
                )
        );

    /// <summary>These files and one more, held in memory, which replaces any of the same path.</summary>
    internal ContentSource With(string path, string text)
    {
        var more = new ContentSource(new(files) { [path] = () => Encoding.UTF8.GetBytes(text) });
        foreach (var (known, file) in parsed.Where(entry => entry.Key != path))
            more.parsed[known] = file;
        return more;
    }

    /// <summary>The first place where a file cannot be read as YAML at all, if there is one.</summary>
    public ContentError? FindUnreadable() => FindAllUnreadable().FirstOrDefault();

    /// <summary>Every place where a file cannot be read as YAML at all. Whatever uses such a file fails after it.</summary>
    internal IEnumerable<ContentError> FindAllUnreadable() => YamlPaths.SelectMany(path => Parse(path).Errors);

    internal bool Has(string path) => files.ContainsKey(path);

    internal byte[] Read(string path) => files[path]();

    internal ParsedFile Parse(string path) =>
        parsed.GetOrAdd(path, static (path, source) => new Lazy<ParsedFile>(() => source.ParseNow(path)), this).Value;

    /// <summary>Whether <see cref="Parse"/> would give the file at once.</summary>
    internal bool IsParsed(string path) => parsed.TryGetValue(path, out var file) && file.IsValueCreated;

    /// <summary>
    /// Has workers parse every file, look through the assemblies for the classes that content may name and work out how
    /// each is read, so that the main thread rarely waits for any of it.
    /// </summary>
    public void ParseAhead() => _ = parsingAhead.Value;

    /// <summary>
    /// On half the cores: the launch waits for every file before its first scene, and the window takes less time to
    /// open than two workers take to parse them.
    /// </summary>
    private void ParseAll() =>
        Parallel.ForEach(
            YamlPaths,
            new() { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            path => Parse(path)
        );

    /// <summary>Components and assets first: scenes are made of them.</summary>
    private static void LearnShapes() =>
        TypeShape.LearnAhead([
            .. KnownTypes.Implementing(typeof(Component)),
            .. KnownTypes.Implementing(typeof(DataAsset)),
            .. KnownTypes.Implementing(typeof(object)),
        ]);

    private ParsedFile ParseNow(string path)
    {
        byte[] bytes;
        try
        {
            bytes = Read(path);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return Unreadable(new SourceLine(path, 1), unreadable.Message);
        }

        // A lenient decoder would turn a stray byte into a character that only trips up whatever uses the file.
        var text = new char[bytes.Length];
        if (
            Utf8.ToUtf16(bytes, text, out var read, out var written, replaceInvalidSequences: false)
            is not OperationStatus.Done
        )
        {
            var line = 1 + bytes.AsSpan(0, read).Count((byte)'\n');
            return Unreadable(
                new SourceLine(path, line),
                $"this is not UTF-8 text: byte 0x{bytes[read]:X2} cannot be read; save the file as UTF-8"
            );
        }
        var start = written > 0 && text[0] == ByteOrderMark ? 1 : 0;
        return NodeParser.Parse(path, new StringReader(new string(text, start, written - start)));
    }

    private static ParsedFile Unreadable(SourceLine where, string problem) =>
        new(Node.Empty(new SourceLine(where.File, 1)), [new ContentError(where, problem)]);
}
