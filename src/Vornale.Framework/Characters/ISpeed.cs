namespace Vornale.Characters;

/// <summary>Something that knows how fast its character walks.</summary>
public interface ISpeed
{
    float Speed { get; }
}
