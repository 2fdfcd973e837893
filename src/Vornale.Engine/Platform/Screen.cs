namespace Vornale.Engine.Platform;

/// <summary>The picture's size in pixels. Screen positions start at the bottom left, with y up.</summary>
public static class Screen
{
    /// <summary>Set by the host whenever the window changes.</summary>
    public static Vector2 Size
    {
        get => PerBoot.Get<State>().Size;
        set => PerBoot.Get<State>().Size = Vector2.Max(value, Vector2.One);
    }

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static float Aspect => Size.X / Size.Y;

    /// <summary>Screen refreshes to wait for before each picture; at zero the target frame rate sets the pace.</summary>
    public static int VerticalSyncCount
    {
        get => PerBoot.Get<State>().VerticalSyncCount;
        set => PerBoot.Get<State>().VerticalSyncCount = Math.Max(value, 0);
    }

    /// <summary>The screen as it is during this boot.</summary>
    private sealed class State
    {
        public int VerticalSyncCount { get; set; }

        public Vector2 Size { get; set; } = new(1280f, 720f);
    }
}
