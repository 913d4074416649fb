using Wildkin.Desktop.Cli;
using Wildkin.Window.Tests;

// The tests start this assembly as a process to see the probe scene in the game's own window.
return CommandLine.Run(new ProbeCommand(), args);
