using Wildkin.Desktop.Cli;
using Wildkin.Window.Tests;

// The tests start this assembly as a process to see the probe scene in the game's own window, or to kill it mid-save.
return CommandLine.Run(new ProbeCommand { new SaveCommand() }, args);
