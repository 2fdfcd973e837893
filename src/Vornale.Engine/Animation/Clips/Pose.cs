namespace Vornale.Engine.Animation.Clips;

/// <summary>Every channel of every target of a graph, as offsets from rest.</summary>
internal readonly struct Pose(int targets)
{
    private const int Stride = (int)Channel.Coverage + 1;

    private readonly float[] numbers = new float[targets * Stride];

    public ref float this[int target, Channel channel] => ref numbers[target * Stride + (int)channel];

    public Vector3 Move(int target) => Triple(target, Channel.X);

    public Quaternion Turn(int target) =>
        Triple(target, Channel.Pitch) is var angles && angles != Vector3.Zero
            ? Quaternion.FromAngles(angles)
            : Quaternion.Identity;

    public Vector3 Scale(int target) => Vector3.One + Triple(target, Channel.Width);

    public void Clear() => Array.Clear(numbers);

    /// <summary>Lets another pose take over each target, as far as it covers it.</summary>
    public void Overlay(Pose upper)
    {
        for (var target = 0; target < targets; target++)
        {
            var kept = 1f - upper[target, Channel.Coverage];
            for (var i = target * Stride; kept < 1f && i < (target + 1) * Stride; i++)
                numbers[i] = numbers[i] * kept + upper.numbers[i];
        }
    }

    private Vector3 Triple(int target, Channel first) => new(numbers.AsSpan(target * Stride + (int)first, 3));
}
