namespace Vornale.Engine.UI.Widgets;

/// <summary>A value between two ends, shown by a fill and a handle. Without a handle it is a progress bar.</summary>
public sealed class Slider : Widget
{
    [Authored]
    private float min;

    [Authored]
    private float max = 1;

    [Authored]
    private float value;

    [Authored]
    private bool wholeNumbers;

    /// <summary>Travels from one side of its parent to the other.</summary>
    [Authored]
    private UIRect? handle;

    /// <summary>Raised by every change, the player's or the code's.</summary>
    public event Action<float>? Changed;

    [Authored]
    public Image? Fill { get; set; }

    public float Max
    {
        get => max;
        set => (max, Value) = (value, this.value);
    }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public float Fraction => max > min ? (value - min) / (max - min) : 0;

    internal override bool TakesPointer => handle is not null;

    internal override bool KeepsDrag => true;

    /// <summary>Sets it without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float newValue)
    {
        // Progress towards a goal of nothing comes as 0 ÷ 0.
        value =
            float.IsNaN(newValue) ? min
            : wholeNumbers ? MathF.Round(newValue)
            : newValue;
        value = MathF.Max(min, MathF.Min(value, max));
        Fill?.FillAmount = Fraction;
        if (handle is not null)
            handle.AnchorMin = handle.AnchorMax = new Vector2(Fraction, 0.5f);
    }

    protected override void WhenCreated() => SetQuietly(value);

    protected internal override void WhenPressed(Vector2 point) => WhenDragged(point);

    protected internal override void WhenDragged(Vector2 point)
    {
        if (handle?.Parent is { Width: > 0 } track)
            Value = float.Lerp(min, max, track.ScreenToLocal(point).X / track.Width + track.Pivot.X);
    }
}
