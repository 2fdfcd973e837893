using Vornale.Engine.Rendering.Models.Forms;

namespace Vornale.Engine.Rendering.Models.Building;

/// <summary>One copy of one form, with its place in the model, the joint that carries it and its paint.</summary>
internal sealed record Piece(Surface Surface, Matrix4x4 ToModel, int Joint, Finish Finish);

/// <summary>How a piece looks. A shape hands its finish down to the shapes it carries.</summary>
internal readonly record struct Finish(Color Bottom, Color Top, float Brightness, bool IsFlat, float Glow, float Sway)
{
    public static Finish Plain => new(Color.White, Color.White, 1f, false, 0f, 0f);
}
