using SkiaSharp;

namespace Vornale.Engine.UI.Painting;

/// <summary>One graphic as a frame paints it, in pixels with y down. Equal strokes paint equal pixels.</summary>
internal readonly record struct Stroke(
    Graphic Graphic,
    int Revision,
    Vector2 Size,
    Matrix3x2 ToPixels,
    float PixelsPerUnit,
    float Alpha,
    Shade Shade,
    SKRect Area,
    bool IsClipped
);
