namespace QuendoMobile.Gameplay.Unlocking;

/// <summary>Words on a gate that let a sound or a vibration answer only some unlocks.</summary>
public sealed class UnlockTags
{
    [Authored, Shorthand]
    private List<string> values = [];

    public IReadOnlyList<string> Values => values;

    public bool IsNone => values.Count == 0;

    /// <summary>The tag "None" matches a gate without tags.</summary>
    public bool Contains(string tag) => tag == UnlockTagList.NONE_TAG ? IsNone : values.Contains(tag);

    public override string ToString() => IsNone ? UnlockTagList.NONE_TAG : string.Join(", ", values);
}

/// <summary>The tags that authors choose from.</summary>
public sealed class UnlockTagList : DataAsset
{
    public const string NONE_TAG = "None";

    [Authored]
    public IReadOnlyList<string> Tags { get; private set; } = [];
}
