using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Player.Lookup;

/// <summary>Makes its object known to the <see cref="PlayerFinder"/>, as soon as that has started.</summary>
public abstract class PlayerFinderRegistration : Component
{
    protected override void WhenCreated()
    {
        if (PlayerFinder.Service is { IsInitialized: true })
            Register();
        else
            this.Listen<OnPlayerFinderServiceInitialized>(Register);
    }

    protected abstract void Register();
}

/// <summary>Registers its object as the player.</summary>
public sealed class PlayerFinderSetTransform : PlayerFinderRegistration
{
    protected override void Register() => PlayerFinder.SetPlayerTransform(Transform);
}

/// <summary>Registers its object as the player's follower.</summary>
public sealed class PlayerFinderSetFollowerTransform : PlayerFinderRegistration
{
    protected override void Register() => PlayerFinder.SetFollowerTransform(Transform);
}
