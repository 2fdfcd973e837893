namespace Vornale.Engine.Animation.Clips;

/// <summary>Something that clips move: a joint, or else an object's transform or one member of its components.</summary>
internal readonly record struct Target(string? Joint, string? Object, string? Member);
