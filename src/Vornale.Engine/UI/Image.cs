using SkiaSharp;
using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI;

/// <summary>An icon, a stretched card, or without a sprite a plain rounded box; tinted, and whole or partly filled.</summary>
public sealed class Image : Graphic
{
    [Authored, Shorthand]
    public Sprite? Sprite
    {
        get;
        set => SetLookValue(ref field, value);
    }

    /// <summary>Multiplies the sprite's colours.</summary>
    [Authored]
    public override Color Color
    {
        get;
        set => SetLookValue(ref field, value);
    } = Color.White;

    /// <summary>The corners of the plain box.</summary>
    [Authored]
    public float Radius
    {
        get;
        set => SetLookValue(ref field, value);
    }

    /// <summary>Above 0, the plain box is only a border of this width.</summary>
    [Authored]
    public float Border
    {
        get;
        set => SetLookValue(ref field, value);
    }

    [Authored]
    public FillMode Fill
    {
        get;
        set => SetLookValue(ref field, value);
    }

    [Authored]
    public float FillAmount
    {
        get;
        set => SetLookValue(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Whether presses stop here instead of reaching what lies behind. Widgets need no image for that.</summary>
    [Authored]
    public bool BlocksPointer { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while a widget is in a state that has a picture of its own.</summary>
    internal Sprite? StateSprite
    {
        get;
        set => SetLookValue(ref field, value);
    }

    private Sprite? Shown => StateSprite ?? Sprite;

    internal override SKRect Prepare(Vector2 size)
    {
        if (FillAmount <= 0 || Color.A <= 0 || size.X <= 0 || size.Y <= 0)
            return SKRect.Empty;

        var box = SKRect.Create(size.X, size.Y);
        return Shown?.AreaTouched(box) ?? box;
    }

    internal override void Paint(SKCanvas canvas, Brush brush, Vector2 size)
    {
        var box = SKRect.Create(size.X, size.Y);
        if (Fill == FillMode.Radial && FillAmount < 1)
            PaintWedge(canvas, brush, box);
        else if (Shown is null)
            PaintBox(canvas, brush, FilledPart(box));
        else if (Shown.IsSliced)
            Shown.Paint(canvas, brush, FilledPart(box), Color);
        else
        {
            if (FillAmount < 1)
                canvas.ClipRect(FilledPart(box));
            Shown.Paint(canvas, brush, box, Color);
        }
    }

    private SKRect FilledPart(SKRect box) =>
        Fill == FillMode.Rising
            ? box with
            {
                Top = box.Bottom * (1 - FillAmount),
            }
            : box with
            {
                Right = box.Right * FillAmount,
            };

    private void PaintBox(SKCanvas canvas, Brush brush, SKRect box)
    {
        var radius = MathF.Max(0, MathF.Min(Radius, MathF.Min(box.Width, box.Height) / 2) - Border / 2);
        box.Inflate(-Border / 2, -Border / 2);
        canvas.DrawRoundRect(box, radius, radius, brush.Solid(Color, Border));
    }

    private void PaintWedge(SKCanvas canvas, Brush brush, SKRect box)
    {
        const float twelveOClock = -90;
        if (Shown is not null)
        {
            Shown.PaintWedge(canvas, brush, box, Color, twelveOClock, 360 * FillAmount);
            return;
        }

        box.Inflate(-Border / 2, -Border / 2);
        canvas.DrawArc(box, twelveOClock, 360 * FillAmount, useCenter: Border <= 0, brush.Solid(Color, Border));
    }
}
