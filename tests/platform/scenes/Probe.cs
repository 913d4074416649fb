using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Tests.Scenes;

/// <summary>Writes each of its callbacks into a shared journal, and runs a test's action in any of them.</summary>
internal sealed class Probe(string name, List<string> journal) : Component
{
    public Dictionary<string, Action> On { get; } = [];

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnApplicationPause(bool isPaused) => Note(isPaused ? "pause" : "resume");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string step)
    {
        journal.Add($"{name}.{step}");
        On.GetValueOrDefault(step)?.Invoke();
    }
}
