/*
 * Stacks rings of a unit ball from the bottom pole to the top, joins each to the one below, and
 * then reshapes all the points at once to the wanted roundness and size.
 */
namespace Vornale.Engine.Rendering.Models.Forms;

/// <summary>A ball, which can be filled out towards a cushion.</summary>
internal static class BlobForm
{
    public static Surface Build(Vector3 size, float square, int sides)
    {
        var surface = new Surface();
        var bands = Math.Max(3, (int)MathF.Round(sides * 0.6f));
        int[] below = [];
        for (var band = 0; band <= bands; band++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * band / bands);
            var ring = surface.AddRing(-Vector3.UnitY * cos, Vector3.UnitZ, Vector3.UnitX, sin, sides);
            if (band > 0)
                surface.Join(below, ring);
            below = ring;
        }

        // A power of 2 leaves the ball round. At a square of 1 it is 6, which moves a point midway
        // between two axes from 0.71 to 0.89 of the half size along each.
        var power = 2f + square * 4f;
        surface.Deform(point => point / Norm(point, power) * size / 2f);
        return surface;
    }

    private static float Norm(Vector3 point, float power)
    {
        var reach = Vector3.Abs(point);
        var sum = MathF.Pow(reach.X, power) + MathF.Pow(reach.Y, power) + MathF.Pow(reach.Z, power);
        return MathF.Pow(sum, 1f / power);
    }
}
