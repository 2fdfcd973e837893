/*
 * Spins a smoothed profile into rings joined one after another; a profile that ends on its first
 * point closes into a ring, and any other is capped at both ends.
 */
namespace Vornale.Engine.Rendering.Models.Forms;

/// <summary>A profile of radii and heights, spun about the Y axis.</summary>
internal static class LatheForm
{
    public static Surface Build(IReadOnlyList<Vector2> authored, int smooth, int sides)
    {
        var isRing = authored[0] == authored[^1];
        var profile = Polyline.Smooth(isRing ? [.. authored.SkipLast(1)] : authored, smooth, isRing);
        // An extra point on the axis at the same height closes the open end with a flat cap.
        if (!isRing && profile[0].X > 0f)
            profile.Insert(0, profile[0] with { X = 0f });
        if (!isRing && profile[^1].X > 0f)
            profile.Add(profile[^1] with { X = 0f });
        // Gives profiles one direction however they were authored, since the order of the rings
        // decides which way the faces look.
        if (Polyline.SignedArea(profile) < 0f)
            profile.Reverse();

        var surface = new Surface();
        var first = Ring(0);
        var below = first;
        for (var i = 1; i < profile.Count; i++)
        {
            var ring = Ring(i);
            surface.Join(below, ring);
            var goesOn = isRing || i < profile.Count - 1;
            // A sharp point gets a second ring in the same place, so the faces on either side
            // share no points and the crease is not smoothed over.
            below = goesOn && Polyline.IsSharp(profile, i) ? Ring(i) : ring;
        }

        if (isRing)
            surface.Join(below, Polyline.IsSharp(profile, 0) ? Ring(0) : first);
        return surface;

        int[] Ring(int i) =>
            surface.AddRing(Vector3.UnitY * profile[i].Y, Vector3.UnitZ, Vector3.UnitX, profile[i].X, sides);
    }
}
