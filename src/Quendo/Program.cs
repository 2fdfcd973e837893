using System.CommandLine;

return new RootCommand("Quendo, a farming and herding adventure.").Parse(args).Invoke();
