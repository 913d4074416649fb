/*
 * Checks the overlap queries and trigger reports of the physics through a headless engine. The
 * query is compared with a plain search over random circles. The contacts are followed one physics
 * step at a time, with a listener on each side that writes down what it is told.
 */
using KelEngine.Platform.Physics;
using KelEngine.Platform.Scenes;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private static readonly TimeSpan OneStep = TimeSpan.FromMilliseconds(20);

    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void QueriesFindExactlyWhatASearchOfEveryColliderFinds()
    {
        // A fixed seed repeats the same scenes on each run, so a failure can be reproduced.
        var random = new RandomSource(1);
        Vector2 Anywhere() => new(random.Range(-30f, 30f), random.Range(-30f, 30f));
        var circles = Enumerable.Range(0, 200)
            .Select(_ => _host.Add(new CircleCollider { Radius = random.Range(0.1f, 6f) }))
            .ToList();
        // Has room for all circles, so no hit is lost to a full buffer.
        var results = new Collider?[circles.Count];

        for (var round = 0; round < 50; round++)
        {
            foreach (var circle in circles)
            {
                circle.Transform.Position = Anywhere().WithZ();
                circle.Object.Layer = random.Range(0, 2);
                circle.Enabled = random.Range(0, 5) > 0;
            }

            // The circles have just been moved, switched and put on other layers, and the query
            // has to answer for this new state.
            _host.Step();
            var center = Anywhere();
            var count = _host.Engine.Physics.OverlapCircle(center, 8f, layerMask: 1 << 1, results);

            // Circles touch when their centres are no further apart than both radii together: a
            // circle of radius 2 counts up to a distance of 10. The mask 1 << 1 picks layer 1
            // alone.
            var expected = circles.Where(circle => circle is { Enabled: true, Object.Layer: 1 }
                && Vector2.Distance(circle.Transform.Position.XY(), center) <= circle.Radius + 8f);
            // Compared as sets, since the order of the results doesn't matter.
            Assert.Equal(expected.ToHashSet<Collider?>(), results.Take(count).ToHashSet());
        }
    }

    [Fact]
    public void AContactIsReportedToBothSidesWhileItLastsAndOnceWhenItEnds()
    {
        var animal = _host.Add(new CircleCollider { Radius = 1f, IsMoving = true });
        // The box spans x from 0.9 to 2.9 and y from -1 to 1, so the circle, which reaches x = 1,
        // overlaps it by 0.1.
        var wall = _host.Add(new BoxCollider { Size = new Vector2(2, 2), Offset = new Vector2(1.9f, 0) });
        var animalSide = animal.Object.Add<Listener>();
        var wallSide = wall.Object.Add<Listener>();
        _host.Step();

        _host.Step(OneStep);
        animal.Transform.Position = new Vector3(0, 1.9f, 0); // The bounds still overlap, but the circle clears the corner.
        // The corner at (0.9, 1) is about 1.27 from the circle's centre, further than its radius
        // of 1, so the contact ends.
        _host.Step(OneStep);
        animal.Transform.Position = Vector3.Zero;
        _host.Step(OneStep);
        animal.Object.SetActive(false);
        _host.Step(OneStep);
        // The contact is already over, so this step must not report a second exit.
        _host.Step(OneStep);

        Assert.Equal(["stay", "exit", "stay"], animalSide.Heard);
        // Only the wall hears the last exit, because the animal's object is inactive by then.
        Assert.Equal(["stay", "exit", "stay", "exit"], wallSide.Heard);
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerStay(Collider other) => Heard.Add("stay");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
