/*
 * Collects key presses into flags while recording and packs them into one byte. StartRecording
 * clears the flags, the input manager's key event sets them, and PackData reads them without
 * clearing, so a new round needs StopRecording and then StartRecording.
 */
using KelEngine.Input;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;

namespace KelEngine.Network.Helpers;

/// <summary>Records which keys went down between two input sends, as the bits of the input's button byte.</summary>
public sealed class KeyPacker : Component
{
    /// <summary>In the order of the bits that the server expects; at most eight.</summary>
    public InputManager.KeyEvent[] keyEvents = [];

    private InputManager? _inputManager;
    private bool[] _keyDownStates = [];

    public bool IsRecording { get; set; }

    protected override void OnCreate()
    {
        _keyDownStates = new bool[keyEvents.Length];
        // Without a level controller there is no input manager, and the flags stay false.
        _inputManager = GameController.GetInstance().GetLevelController()?.GetInputManager();
        _inputManager?.OnKeyEventDown += OnKeyEventDown;
    }

    protected override void OnDestroy() => _inputManager?.OnKeyEventDown -= OnKeyEventDown;

    public void StartRecording()
    {
        if (IsRecording)
            return;

        IsRecording = true;
        Array.Clear(_keyDownStates);
    }

    public void StopRecording() => IsRecording = false;

    public byte PackData()
    {
        // Key i becomes bit i: with the first and third keys down the result is 1 + 4 = 5.
        var bits = 0;
        for (var i = 0; i < _keyDownStates.Length; i++)
        {
            if (_keyDownStates[i])
                bits |= 1 << i;
        }

        return (byte)bits;
    }

    private void OnKeyEventDown(InputManager.KeyEvent key)
    {
        if (!IsRecording || !Enabled)
            return;

        // Or-ing keeps a key that went down earlier in the same recording.
        for (var i = 0; i < keyEvents.Length; i++)
            _keyDownStates[i] |= keyEvents[i] == key;
        EventAggregator.OnKeysStateChanged.Force(this, new KeyEventArgs(_keyDownStates));
    }
}
