using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Animation;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Content.Reading;

namespace QuendoMobile.Gameplay.Npcs;

/// <summary>
/// Turns a person's figure to Quendo while he stands near, and back to its own heading when he leaves. Only the figure
/// turns: the person keeps the heading that its place gives it, so a move to another spot takes that spot's heading.
/// </summary>
public sealed class FacePlayerWhenNear : Component, ICheckable
{
    [Authored]
    private Transform figure = null!;

    [Authored]
    private float noticeDistance = 4.5f;

    /// <summary>Further than the notice distance, so that a player at the edge does not make it turn to and fro.</summary>
    [Authored]
    private float forgetDistance = 5.5f;

    [Authored]
    private float degreesPerSecond = 220f;

    [Authored]
    private Animator? animator;

    /// <summary>A trigger of the animator, set as the player comes near.</summary>
    [Authored]
    private HashedName greetParam;

    public bool IsPlayerNear { get; private set; }

    public Transform Figure => figure;

    void ICheckable.Check(CheckReport report)
    {
        if (forgetDistance < noticeDistance)
            report.Error("forgetDistance must be at least noticeDistance");
        if (!animator.IsAlive || greetParam.Hash == 0)
            return;
        var known = animator.Parameters.Select(parameter => parameter.Name).ToList();
        if (!known.Contains(greetParam.Name))
            report.Error($"the animator has no parameter '{greetParam.Name}'{Spelling.Hint(greetParam.Name, known)}");
    }

    protected override void EachFrame()
    {
        var player = PlayerFinder.PlayerTransform;
        var offset = player.IsAlive ? (player.Position - Transform.Position).Flat() : Vector3.Zero;
        var reach = IsPlayerNear ? forgetDistance : noticeDistance;
        Notice(player.IsAlive && offset.LengthSquared() <= reach * reach);

        var step = degreesPerSecond * Time.Delta;
        // Standing on the same spot, the player gives no direction to turn to.
        if (IsPlayerNear && offset.LengthSquared() > 0.01f)
            figure.Rotation = figure.Rotation.RotateTowards(Quaternion.LookAlong(offset), step);
        else if (!IsPlayerNear)
            figure.LocalRotation = figure.LocalRotation.RotateTowards(Quaternion.Identity, step);
    }

    private void Notice(bool near)
    {
        if (near == IsPlayerNear)
            return;
        IsPlayerNear = near;
        if (near && animator.IsAlive && greetParam.Hash != 0)
            animator.SetTrigger(greetParam);
    }
}
