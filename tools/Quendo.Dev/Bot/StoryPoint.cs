namespace Quendo.Dev.Bot;

/// <summary>Where in the story the bot starts, in the order of the story.</summary>
public enum StoryPoint
{
    NewGame,

    /// <summary>The backpack has just opened. Nothing has been crafted.</summary>
    Backpack,

    /// <summary>The stone tools are made, and the journal and the chicken yard are open.</summary>
    Chickens,

    /// <summary>Biscuit follows, and the sheep pasture is open.</summary>
    Sheep,

    /// <summary>The lantern is made, and the fog waits for it.</summary>
    Causeway,

    /// <summary>The bridge plans are held, and the bridge waits for them.</summary>
    Bridge,

    /// <summary>The lasso is made, and the horse and the cow pasture are open.</summary>
    Cows,

    /// <summary>
    /// The first chapter is over, its end screen closed and every gate open, and the sea's story has just begun. The
    /// player stands where a new game starts.
    /// </summary>
    Finished,

    /// <summary>
    /// The sea's story is told: all three rods held, the pump fitted, the blight cleaned, Gull Islet's camp found and the
    /// boat on three lines. The second chapter has just begun.
    /// </summary>
    Sea,

    /// <summary>
    /// The second chapter is over: the Dunes' fig is awake, its end has been closed, and the stag's story has just begun.
    /// </summary>
    ChapterTwo,

    /// <summary>
    /// The game is over: all three figs are awake, the festival's end has been closed and everyone has gone home. Play
    /// goes on.
    /// </summary>
    End,
}
