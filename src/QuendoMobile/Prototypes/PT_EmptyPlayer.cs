/// <summary>Marks the herding prototype's player, whom the sheep flee. Whatever moves him is the scene's business.</summary>
public sealed class PT_EmptyPlayer : Component;
