namespace QuendoMobile.Labyrinth;

/// <summary>
/// A small seeded random source whose draws are the same on every machine, so that one seed text always gives one maze.
/// </summary>
public sealed class MazeRng
{
    private uint _s;

    public MazeRng(string? seed) => _s = HashStr(seed);

    public static uint HashStr(string? text)
    {
        var h = 0x811C9DC5u;
        foreach (var unit in text ?? "")
            h = unchecked((h ^ unit) * 16777619u);
        // A state of 0 would repeat itself; 0 and 1 share one stream instead.
        return h <= 1 ? 1 : h;
    }

    public static uint Imul(uint a, uint b) => unchecked(a * b);

    public double NextDouble()
    {
        _s = unchecked(_s + 0x6D2B79F5u);
        var t = _s;
        t = Imul(t ^ (t >> 15), t | 1);
        t ^= unchecked(t + Imul(t ^ (t >> 7), t | 61));
        return (t ^ (t >> 14)) / 4294967296.0;
    }

    public int Next(int n) => (int)(NextDouble() * n);

    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
