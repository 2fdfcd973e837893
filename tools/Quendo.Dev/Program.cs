using System.CommandLine;
using Quendo.Dev.Benchmarks;
using Quendo.Dev.Checks;

var commands = new RootCommand("Tools for making Quendo.");
commands.Add(CheckCommand.Create());
commands.Add(BenchCommand.Create());
return commands.Parse(args).Invoke();
