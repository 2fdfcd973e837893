using System.CommandLine;
using Quendo.Dev.Benchmarks;

var commands = new RootCommand("Tools for making Quendo.");
commands.Add(BenchCommand.Create());
return commands.Parse(args).Invoke();
