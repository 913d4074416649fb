using Wildkin.Desktop.Cli;

return CommandLine.Run(new PlayCommand { new WorldCommand() }, args);
