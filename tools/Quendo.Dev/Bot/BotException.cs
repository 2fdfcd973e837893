namespace Quendo.Dev.Bot;

/// <summary>The bot could not do what a player should be able to, or the game logged a problem.</summary>
public sealed class BotException(string message) : Exception(message);
