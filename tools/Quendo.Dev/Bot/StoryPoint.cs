namespace Quendo.Dev.Bot;

/// <summary>Where in the first chapter the bot starts, in the order of the story.</summary>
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

    /// <summary>Every story is over and every gate open. The player stands where a new game starts.</summary>
    Finished,
}
