/*
 * Starts the play command on a temporary data folder and drives it with a script of waits. Start
 * lets the command set itself up, makes a logged error fatal and adds a persistent object whose
 * Watcher runs the script as a routine. The Watcher looks at that routine in its Update and quits
 * the application once it is done.
 */
using System.CommandLine;
using KelEngine.Platform;
using KelEngine.Platform.Scenes;
using Wildkin.Desktop.Cli;
using Wildkin.LocalServer;
using Wildkin.Testing;

namespace Wildkin.Bench.Windowed;

/// <summary>The play command as it is shipped, on an empty data folder, with one routine more. It quits when that ends.</summary>
internal sealed class WatchedCommand(Func<ServerHost, IEnumerable<Wait>> script) : PlayCommand
{
    private const double PATIENCE_SECONDS = 180;

    public static int Run(Func<ServerHost, IEnumerable<Wait>> script)
    {
        using var folder = new TemporaryFolder();
        return CommandLine.Run(new WatchedCommand(script), ["--data-dir", folder.Path, "--size", "1280x720"]);
    }

    protected override void Start(Engine engine, ParseResult parsed)
    {
        base.Start(engine, parsed);
        // FailFast writes the text to standard error and ends the process with a failing exit
        // code, which Trial.Run in the parent turns into an exception.
        Log.MessageLogged += (message, stackTrace, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
                Environment.FailFast($"{message}\n{stackTrace}");
        };
        engine.Scenes.Persistent.Add("Watcher").Add(new Watcher(script(Server!.WaitUntilListening())));
    }

    private sealed class Watcher(IEnumerable<Wait> steps) : Component
    {
        private Routine _routine = null!;

        protected override void OnCreate() => _routine = StartRoutine(steps);

        protected override void Update()
        {
            // Being done is tested first, so a script that ends just past the limit still counts.
            // The parent sets no timeout of its own and would wait on a stuck script.
            if (_routine.IsDone)
                Engine.Application.Quit();
            else if (Time.UnscaledNow > PATIENCE_SECONDS)
                throw new TimeoutException("The trial is stuck");
        }
    }
}
