/*
 * Pins down when the engine calls a component and in which order, through scene loading, switching
 * off and on, copying, reparenting, errors and pauses. The `Probe` components of a test write
 * "name.step" into one shared journal, so their calls form a single sequence. `AssertFrame`
 * empties the journal, runs one frame and compares all that was written. An action in a probe's
 * `On` lets a test interfere from inside a callback. The last test checks transforms and needs no
 * journal.
 */
using KelEngine.Platform.Scenes;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly List<string> _journal = [];

    private SceneManager Scenes => _host.Engine.Scenes;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASceneIsCreatedWholeAtTheEndOfTheFrameAndReplacedByTheNext()
    {
        Probe? hidden = null;
        Scenes.Define("first", scene =>
        {
            var root = scene.Add("root");
            root.Add(Probe("a"));
            root.AddChild("child").Add(new Probe("off", _journal) { Enabled = false });
            hidden = scene.Add("hidden").Add(Probe("hidden"));
            hidden.Object.SetActive(false);
            // Adding a component inside the builder must not call it yet; callbacks begin once the
            // whole scene stands.
            Assert.Empty(_journal);
        });
        Scenes.Define("second", scene => scene.Add("root").Add(Probe("b")));

        Scenes.Load("first");
        // The scene appears at the end of the frame, too late for an update. The disabled probe is
        // created but not enabled, and the one on the inactive object gets no callback at all.
        AssertFrame("a.create a.enable off.create");
        Scenes.Load("second");
        // The old scene still gets its full frame before it gives way. "off" was never enabled, so
        // it is destroyed without being disabled.
        AssertFrame("a.first a.update a.late a.disable a.destroy off.destroy b.create b.enable");

        // An object that was never created must also go with its scene.
        Assert.False(hidden!.Exists);
        Assert.Equal("second", Assert.Single(Scenes.Loaded).Name);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ComponentsKeepTheirCreationOrderThroughBeingSwitchedOffAndOn()
    {
        var probes = "abc".Select(name => _host.Add(Probe(name.ToString()))).ToArray();
        _host.Step();
        probes[0].Object.SetActive(false);
        probes[1].Enabled = false;
        AssertFrame("c.update c.late");

        probes[1].Enabled = true;
        probes[0].Object.SetActive(true);
        probes[2].Enabled = false;
        probes[2].Enabled = true;
        // Switched on in the order b, a, c, they still run as a, b, c.
        AssertFrame("a.update b.update c.update a.late b.late c.late");
    }

    [Fact]
    public void ACopyMadeInALateUpdateIsCreatedAtOnceAndPlacedBeforeItIsDrawn()
    {
        var template = new Template<Probe>("copy", root => root.Add(Probe("copy")));
        var maker = _host.Add(Probe("maker"));
        _host.Step();
        // The copy is made when updates are over, so it gets its first frame and late update in
        // this frame but no update until the next. The maker finishes its callback and is
        // destroyed at the end of the frame.
        maker.On["late"] = () =>
        {
            template.Instantiate();
            maker.Object.Destroy();
            _journal.Add("made");
        };

        AssertFrame("maker.update maker.late copy.create copy.enable made copy.first copy.late maker.disable maker.destroy");
        AssertFrame("copy.update copy.late");
    }

    [Fact]
    public void AChildThatMovesOutAsItIsCreatedCostsItsSiblingsNothing()
    {
        var root = new SceneObject("root");
        var leaver = root.AddChild("leaver").Add(Probe("leaver"));
        root.AddChild("sibling").Add(Probe("sibling"));
        // This changes the root's list of children while the root is still walking through it to
        // create them; the walk must neither skip the sibling nor forget to enable the leaver.
        leaver.On["create"] = () => leaver.Transform.SetParent(null);

        Scenes.Active.Add(root);

        Assert.Equal(["leaver.create", "leaver.enable", "sibling.create", "sibling.enable"], _journal);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        _host.Add(Probe("a")).On["update"] = () => throw new InvalidOperationException("boom");
        _host.Add(Probe("b"));

        // The probe writes its note before it throws, so "a.update" is there. The error costs "a"
        // only the rest of that callback: its late update still runs.
        AssertFrame("a.first b.first a.update b.update a.late b.late");
        Assert.Contains("boom", Assert.Single(_host.Errors));
    }

    [Fact]
    public void OpeningAnAddressReportsOnePauseAndResumeWhetherOrNotTheFocusLeaves()
    {
        _host.Add(Probe("a"));
        var application = _host.Engine.Application;

        application.OpenUrl("https://example.com/");
        _host.Run(5);
        application.OpenUrl("https://example.com/");
        // The second time the focus does leave, which must not add another pause, and the resume
        // has to wait until the focus returns.
        application.SetFocus(false);
        _host.Run(5);
        Assert.True(application.IsPaused);
        application.SetFocus(true);
        _host.Run(5);

        Assert.Equal(["a.pause", "a.resume", "a.pause", "a.resume"], _journal.Where(step => step is "a.pause" or "a.resume"));
    }

    [Fact]
    public void WorldPlacementFollowsTheParentsAndSurvivesAMove()
    {
        var parent = new SceneObject("parent").Transform;
        var child = parent.Object.AddChild("child").Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // Reading the position before the parent changes matters: a remembered world placement
        // must be renewed afterwards.
        Assert.Equal(new Vector3(1, 0, 0), child.Position);

        (parent.LocalPosition, parent.LocalRotation, parent.LocalScale) = (new Vector3(5, 5, -1), 90, new Vector3(2, 2, 0));
        // (1, 0) scaled by 2 is (2, 0), turned by 90 degrees (0, 2), and moved by (5, 5) gives (5,
        // 7).
        Assert.True(Vector3.Distance(new Vector3(5, 7, -1), child.Position) < 1e-5f);

        child.SetParent(null, keepWorldPlacement: true);
        Assert.True(Vector3.Distance(new Vector3(5, 7, -1), child.LocalPosition) < 1e-5f);
        Assert.Equal((90f, 2f), (child.LocalRotation, child.LocalScale.X));
    }

    private Probe Probe(string name) => new(name, _journal);

    private void AssertFrame(string expected)
    {
        // Drops what the test itself set off since the last frame, such as the notes of enabling
        // and disabling.
        _journal.Clear();
        _host.Step();
        Assert.Equal(expected, string.Join(' ', _journal));
    }
}
