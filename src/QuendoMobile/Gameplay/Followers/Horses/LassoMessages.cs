using QuendoMobile.Gameplay.Animals;

namespace QuendoMobile.Gameplay.Followers.Horses;

/// <summary>A lasso has left the rider's hand for this cow.</summary>
public sealed class OnCowLassoThrownMessage : BaseAnimalMessage;

/// <summary>The lasso's loop has landed on this cow.</summary>
public sealed class OnCowLassoReachedMessage : BaseAnimalMessage;
