/*
 * Keeps a pool of four stars beneath its own object and, for each release, floats a free one up
 * and then hands it back.
 */
using KelEngine.Pool;
using Wildkin.Content.Screens;

namespace Wildkin.Content.World;

/// <summary>The stars that float up from where the backdrop's animals have eaten a fruit.</summary>
internal sealed class Sparkles : Component
{
    private const float SECONDS = 1.1f;

    /// <summary>In the backdrop's units.</summary>
    private const float SIZE = 0.5f, RISE = 1.2f;

    private static readonly Template Star = new("Star", root =>
    {
        root.Add(new SpriteRenderer { Sprite = Sprite.Named("ui/star"), Color = Theme.Gold }).At(Depth.Number);
        root.Add<StandardPoolObject>().Deactivate();
    });

    private readonly PoolController<StandardPoolObject> _pool = new(Star, startAmount: 4, overflowAmount: 0);

    protected override void OnCreate() => _pool.CreateImmediately(Transform);

    public void Release(Vector3 position)
    {
        // The pool is not to grow, so a star asked for while all four are in the air is left out.
        if (_pool.GetFreeObject(createIfNotExists: false) is { } star)
            StartRoutine(Float(star, position));
    }

    private static IEnumerable<Wait> Float(StandardPoolObject star, Vector3 start)
    {
        // Dividing by the sprite's width makes the star SIZE wide whatever its art measures.
        var scale = SIZE / star.Object.Get<SpriteRenderer>().Sprite!.Size.X;
        star.Activate();
        for (var progress = 0f; progress < 1; progress += Time.DeltaTime / SECONDS)
        {
            star.Transform.LocalPosition = start + progress * RISE * Vector3.UnitY;
            // Twice the sine, cut off at 1: the star is full-sized from a sixth of the way to five
            // sixths, then shrinks away.
            star.Transform.LocalScale = new Vector3(scale * Math.Min(1, 2 * MathF.Sin(MathF.PI * progress)));
            yield return Wait.NextFrame;
        }

        star.Deactivate();
    }
}
