using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Tests.Content;

/// <summary>Flags, which content writes as a list.</summary>
[Flags]
internal enum Moods
{
    Calm = 1,
    Hungry = 2,
    Sleepy = 4,
}

/// <summary>Has a member of nearly every kind, none of them required.</summary>
internal sealed class Gadget : Component
{
    public static readonly Tuning SharedTuning = new();

    [Authored]
    private float speed = 1f;

    [Authored]
    public int Count;

    [Authored]
    public float? Limit = 3f;

    [Authored]
    public string Title { get; private set; } = "plain";

    [Authored]
    public Moods Moods;

    [Authored]
    public DayOfWeek Day;

    [Authored]
    public Vector3 Size;

    [Authored]
    public Quaternion Turn;

    [Authored]
    public Color Tint;

    [Authored]
    public Curve? Fade;

    [Authored]
    public LayerMask Mask;

    [Authored]
    public HashedName Trigger;

    [Authored]
    public Tuning Tuning = SharedTuning;

    [Authored]
    public IReadOnlyList<Habit> Habits { get; } = [];

    [Authored]
    public Dictionary<Ware, int> Stock = [];

    [Authored]
    public HashSet<string> Words = [];

    [Authored]
    public Ware? Ware;

    [Authored]
    public Ware[] Wares = [];

    [Authored]
    public ObjectTemplate? Spawns;

    [Authored]
    public AssetReference<Ware> Later = new();

    [Authored]
    public Transform? Target;

    [Authored]
    public IRingable? Ringable;

    [Authored]
    public Anchor Anchor;

    [Authored]
    public AuthoredEvent Done = new();

    [Authored]
    public AuthoredEvent<int> Counted = new();

    public float Speed => speed;
}

/// <summary>A record that derives a value from its authored ones.</summary>
internal sealed class Tuning : IRestorable
{
    [Authored]
    public int Low = 1;

    [Authored]
    public int High = 9;

    public int Span { get; set; }

    public void BeforeStore() => High = Span == 0 ? High : Low + Span;

    public void AfterRestore() => Span = High - Low;
}

/// <summary>A struct that refers to an object.</summary>
internal struct Anchor
{
    [Authored, Shorthand]
    public SceneObject? To;
}

/// <summary>A base whose subclasses content chooses by name.</summary>
internal abstract class Habit;

/// <summary>A habit without members.</summary>
internal sealed class Doze : Habit;

/// <summary>A habit with a member.</summary>
internal sealed class Roam : Habit
{
    [Authored]
    public float Pace = 1f;
}

/// <summary>An interface for a reference to ask for.</summary>
internal interface IRingable;

/// <summary>Notes the calls that content makes on it.</summary>
internal sealed class Bell : Component, IRingable, ICheckable
{
    [Authored, Shorthand]
    public int Pitch;

    public List<string> Heard { get; } = [];

    public void Ring() => Heard.Add("ring");

    public void Ring(int times) => Heard.Add($"ring {times}");

    public void Say(string text, Vector2 at, bool loud = true) => Heard.Add($"{text} {at.Y} {loud}");

    public void Check(CheckReport report)
    {
        if (Pitch < 0)
            report.Error("a bell's pitch cannot be negative");
    }
}

/// <summary>Needs a bell, and writes down its steps.</summary>
internal sealed class Rope : Component
{
    [Authored]
    public Bell Bell = null!;

    [Authored]
    public string Id = "";

    public List<string> Steps { get; } = [];

    protected override void WhenCreated() => Steps.Add($"created at {Transform.Position.X} with {Bell.Pitch}");

    protected override void WhenStarted() => Steps.Add("started");
}

/// <summary>A check across all content.</summary>
internal sealed class UniqueRopes : IContentCheck
{
    public void Check(ContentSet content) => content.RequireUnique(content.Placed<Rope>(), rope => rope.Id, "rope id");
}

/// <summary>A data asset that may refer to another, or refuse to load.</summary>
[AssetKind("ware")]
internal class Ware : DataAsset
{
    [Authored]
    public int Price = 1;

    [Authored]
    public int Weight;

    [Authored]
    public Ware? Pair;

    [Authored]
    public List<Habit> Habits = [];

    protected override void WhenLoaded()
    {
        if (Weight < 0)
            throw new InvalidDataException("nothing weighs less than nothing");
    }
}

/// <summary>A subclass with a member that is named like a word of the loader's.</summary>
internal sealed class FineWare : Ware
{
    [Authored]
    public string Type = "";
}

/// <summary>An asset that is not YAML.</summary>
[AssetExtension(".note")]
internal sealed class Note : FileAsset
{
    public int Length { get; private set; }

    protected override void Read(byte[] bytes) => Length = bytes.Length;
}

/// <summary>Rises to the east; everything south of the origin is sand.</summary>
internal sealed class Ramp : DataAsset, IGround
{
    public float HeightAt(Vector2 point) => point.X / 2f;

    public bool AllowsScatter(Vector2 point, IReadOnlyList<string> surfaces) =>
        surfaces.Count == 0 || surfaces.Contains(point.Y < 0f ? "sand" : "grass");
}
