/*
 * Plays with the parsed options, or exits with Parse's code.
 */
using Quendo;

return LaunchOptions.Parse(args, out var exitCode) is { } options ? Game.Play(options) : exitCode;
