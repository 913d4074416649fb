namespace KelEngine.Platform;

/// <summary>The program as the system sees it: its folder, its focus, its pace and its end.</summary>
public sealed class Application
{
    /// <summary>How long an opened address may take to draw the focus away.</summary>
    private const double FOCUS_GRACE_SECONDS = 1.5;

    private readonly IHost _host;
    private readonly GameClock _time;
    private readonly Queue<bool> _focusChanges = new();
    private double? _focusLossDueAt;
    private volatile bool _isQuitRequested;

    internal Application(IHost host, GameClock time, string identifier, string dataFolder)
    {
        _host = host;
        _time = time;
        Identifier = identifier;
        DataFolder = dataFolder;
    }

    /// <summary>Raised with true when the focus is lost and with false when it returns.</summary>
    public event Action<bool>? PauseChanged;

    public string Identifier { get; }
    public string DataFolder { get; }
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host goes on running frames while the application is paused.</summary>
    public bool RunInBackground { get; set; }

    public bool IsPaused { get; private set; }
    public bool IsQuitRequested => _isQuitRequested;

    public string Clipboard
    {
        get => _host.Clipboard;
        set => _host.Clipboard = value;
    }

    /// <summary>Asks the host to stop after this frame. Safe from any thread.</summary>
    public void Quit() => _isQuitRequested = true;

    /// <summary>For the host. The change is reported at the start of the next frame.</summary>
    public void SetFocus(bool hasFocus) => _focusChanges.Enqueue(hasFocus);

    /// <summary>
    /// Opens an address outside the game. A pause and a resume always follow, also when nothing opens, because callers
    /// wait for the player to come back.
    /// </summary>
    public void OpenUrl(string url)
    {
        _focusLossDueAt = _time.UnscaledNow + FOCUS_GRACE_SECONDS;
        try
        {
            _host.OpenUrl(new Uri(url, UriKind.Absolute));
        }
        catch (Exception error)
        {
            Log.Warning($"Cannot open {url}: {error.Message}");
        }
    }

    internal void BeginFrame()
    {
        if (_time.UnscaledNow >= _focusLossDueAt)
        {
            _focusLossDueAt = null;
            SetFocus(false);
            SetFocus(true);
        }

        while (_focusChanges.TryDequeue(out var hasFocus))
        {
            if (IsPaused != hasFocus)
                continue;

            IsPaused = !hasFocus;
            _focusLossDueAt = null;
            PauseChanged?.Invoke(IsPaused);
        }
    }
}
