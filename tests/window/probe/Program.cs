using Wildkin.Desktop.Cli;
using Wildkin.Window.Tests;

// The tests start this assembly as a process to see the probe scene in the game's own window, to kill it mid-save, or to
// have two make the storage key at once.
return CommandLine.Run(new ProbeCommand { new SaveCommand(), new ProtectCommand() }, args);
