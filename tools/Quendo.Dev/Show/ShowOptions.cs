/*
 * Carries the parsed command line from ShowCommand to ScenePicture and Turntable; a null leaves
 * the choice of a default to the code that uses the value.
 */
namespace Quendo.Dev.Show;

/// <summary>What <c>./dev show</c> was asked for; its help describes each value.</summary>
internal sealed record ShowOptions(string Key, string Output)
{
    public required (int Width, int Height) Size { get; init; }

    public required string Quality { get; init; }

    /// <summary>
    /// Loaded in this order; ShowCommand.Draw puts a scene's key first and a template's last.
    /// </summary>
    public required string[] With { get; init; }

    public required string[] Clips { get; init; }

    public Vector2? At { get; init; }

    public float? Distance { get; init; }

    public float? Pitch { get; init; }

    public float Yaw { get; init; }

    public bool Overview { get; init; }

    public bool Blur { get; init; }

    public bool Guides { get; init; }

    public float? Seconds { get; init; }

    public string? Light { get; init; }
}
