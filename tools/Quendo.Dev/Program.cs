/*
 * Gathers the tools as subcommands of one root command, parses the arguments and runs the chosen
 * one. The number that its action returns becomes the exit code of the process.
 */
using System.CommandLine;
using Quendo.Dev.Benchmarks;
using Quendo.Dev.Checks;
using Quendo.Dev.Listening;
using Quendo.Dev.Profiling;
using Quendo.Dev.Prototype;
using Quendo.Dev.Show;
using Quendo.Dev.Tour;

var commands = new RootCommand("Tools for making Quendo.");
commands.Add(CheckCommand.Create());
commands.Add(HearCommand.Create());
commands.Add(BenchCommand.Create());
commands.Add(FreshProcess.CreateCommand());
commands.Add(PrototypeCommand.Create());
commands.Add(ProfileCommand.Create());
commands.Add(ShowCommand.Create());
commands.Add(TourCommand.Create());
return commands.Parse(args).Invoke();
