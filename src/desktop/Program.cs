/*
 * Runs PlayCommand, with two commands nested in it, on the arguments.
 */
using Wildkin.Desktop.Cli;

return CommandLine.Run(new PlayCommand { new ServerCommand(), new WorldCommand() }, args);
