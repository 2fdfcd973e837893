namespace Vornale.Desktop.Drawing;

/// <summary>What the latest picture of the world cost, every pass included.</summary>
public sealed class DrawStatistics
{
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    internal void Reset() => (DrawCalls, Triangles) = (0, 0);

    internal void CountDraw(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);
}
