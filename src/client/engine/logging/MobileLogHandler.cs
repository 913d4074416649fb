/*
 * Initialize subscribes to the log and writes a session header; from then on each message is
 * formatted and appended to the file on the thread that logged it. One lock guards writing and
 * reading, so ReadLog never sees a half-written entry from this handler. Errors and exceptions can
 * also open the viewer scene, which is loaded on the main thread.
 */
using System.Globalization;
using Wildkin.Global;

namespace KelEngine.Helpers;

/// <summary>Mirrors the log of every thread into a file, and can bring up the log viewer when an error is logged.</summary>
public sealed class MobileLogHandler
{
    public const string LOG_READER_SCENE_NAME = "_LogReader";

    private const long MAX_LOG_BYTES = 25 * 1024 * 1024;

    /// <summary>
    /// Set for each thread separately, so that a thread reporting a failed write skips its own
    /// warning while other threads go on logging.
    /// </summary>
    [ThreadStatic]
    private static bool _isReportingFailure;

    private readonly Engine _engine = Engine.Current;
    private readonly string _logPath = Path.Combine(Engine.Current.Application.DataFolder, "log.txt");
    private readonly Lock _syncObject = new();

    public bool UseInternalLogReader { get; set; }

    public void Initialize()
    {
        Log.MessageLogged += OnMessageLogged;
        UseFile(() =>
        {
            // The size is checked only here, so the file may outgrow the limit during a session.
            if (new FileInfo(_logPath) is { Exists: true, Length: > MAX_LOG_BYTES })
                File.Delete(_logPath);
            File.AppendAllLines(_logPath, [new string('>', 35) + " NEW SESSION STARTED", "", ""]);
        });
    }

    public string[] ReadLog()
    {
        lock (_syncObject)
            return File.Exists(_logPath) ? File.ReadAllLines(_logPath) : ["Log file is empty"];
    }

    private void OnMessageLogged(string message, string stackTrace, LogType type)
    {
        if (_isReportingFailure)
            return;

        var time = _engine.Time.Clock.GetUtcNow().UtcDateTime.ToString(CultureInfo.InvariantCulture);
        var entry = $"{type.ToString().ToUpperInvariant()} | {time} | {message}\n";
        if (!string.IsNullOrWhiteSpace(stackTrace))
            entry += stackTrace.TrimEnd() + "\n";
        // The entry ends in a line break, so the split yields a last empty string, which leaves a
        // blank line between entries.
        UseFile(() => File.AppendAllLines(_logPath, entry.ReplaceLineEndings("\n").Split('\n')));

        // Outside the file's lock: the dispatcher logs while it holds its own.
        if (UseInternalLogReader && type is LogType.Error or LogType.Exception)
            RequestViewer();
    }

    private void UseFile(Action write)
    {
        try
        {
            lock (_syncObject)
                write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Without the flag, the warning would come back to OnMessageLogged, fail to be written
            // again and recurse.
            _isReportingFailure = true;
            Log.Warning("Cannot write the log file: " + error.Message);
            _isReportingFailure = false;
        }
    }

    private void RequestViewer()
    {
        if (Engine.IsMainThread)
            OpenViewer();
        else
            GameController.GetInstance().GetLevelController()?.GetMainThreadDispatcher().Dispatch(OpenViewer);
    }

    private void OpenViewer()
    {
        // Further errors do not load the viewer again while its scene is found.
        if (_engine.Scenes.Find(LOG_READER_SCENE_NAME) is null)
            _engine.Scenes.Load(LOG_READER_SCENE_NAME);
    }
}
