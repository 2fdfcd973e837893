using QuendoMobile.Gameplay.Animals;

namespace Quendo.Dev.Bot.Skills;

/// <summary>The way into a species' yard: the middle of its gate, and the direction that leads in.</summary>
/// <param name="PenApproach">From the middle of a pen or nest to where a player stands to deliver and collect.</param>
public sealed record Pasture(Vector2 Gate, Vector2 Inward, float GateWidth, float PenApproach)
{
    public Vector2 Inside => Gate + Inward * 2f;

    public Vector2 Outside => Gate - Inward * 4f;

    public static Pasture Of(AnimalType species) =>
        species switch
        {
            AnimalType.Chicken => new(new(2f, 7.75f), -Vector2.UnitX, GateWidth: 3.5f, PenApproach: 1.4f),
            AnimalType.Sheep => new(new(21f, -4f), Vector2.UnitY, GateWidth: 4f, PenApproach: 5.5f),
            AnimalType.Cow => new(new(73.5f, 50f), Vector2.UnitY, GateWidth: 5f, PenApproach: 2.5f),
            _ => throw new ArgumentOutOfRangeException(nameof(species)),
        };
}
