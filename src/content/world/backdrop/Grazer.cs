/*
 * Drives one animal by a routine that starts on its first frame. Graze waits a moment, calls
 * Approach once a frame until the mouth is at the next fruit, then starts EatAndRegrow beside
 * itself, so that the animal moves on while the fruit grows back. Positions are local, so animal
 * and fruit need the same parent. The fruit array must not be empty, as its length is the divisor
 * that picks the next meal.
 */
using KelEngine.Platform.Animation;
using Wildkin.Content.Animals;

namespace Wildkin.Content.World;

/// <summary>Lets an animal of the backdrop trot from fruit to fruit, each of which grows back after it is eaten.</summary>
internal sealed class Grazer(AnimalRig rig, float radius, Transform[] fruit, Sparkles sparkles) : Component
{
    /// <summary>The backdrop's units a second.</summary>
    private const float SPEED = 1.5f;

    /// <summary>Degrees a second.</summary>
    private const float TURN_RATE = 200;

    private const float GULP_SECONDS = 0.15f;
    private const float REGROWTH_SECONDS = 0.5f;

    private static readonly int RunSpeed = Animator.Hash("runSpeed");
    private static readonly int OpenMouth = Animator.Hash("openMouth");
    private static readonly int IsSmiling = Animator.Hash("isSmiling");

    protected override void OnFirstFrame() => StartRoutine(Graze());

    private IEnumerable<Wait> Graze()
    {
        for (var meal = 0; ; meal++)
        {
            yield return Wait.Seconds(Random.Range(0.6f, 2.2f));
            rig.Animator.SetBool(IsSmiling, false);
            var next = fruit[meal % fruit.Length];
            while (Approach(next.LocalPosition.XY()))
                yield return Wait.NextFrame;

            rig.Animator.SetFloat(RunSpeed, 0);
            rig.Animator.SetFloat(OpenMouth, 0);
            rig.Animator.SetBool(IsSmiling, Random.Range(0, 4) == 0);
            StartRoutine(EatAndRegrow(next));
        }
    }

    /// <summary>False once the mouth has reached the target.</summary>
    private bool Approach(Vector2 target)
    {
        var way = target - Transform.LocalPosition.XY();
        // Zero degrees faces up and angles grow anticlockwise, hence the swapped arguments: a
        // target to the right, (1, 0), gives -90.
        var turn = Maths.DeltaAngle(Transform.Rotation, float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y)));
        var gap = way.Length() - radius;
        Transform.Rotation += Math.Clamp(turn, -TURN_RATE * Time.DeltaTime, TURN_RATE * Time.DeltaTime);

        // It slows down to turn, or it could circle a fruit for ever.
        var pace = gap > 0 ? Math.Max(0, MathF.Cos(float.DegreesToRadians(turn))) : 0;
        // Pace is the cosine of the turn still needed: 1 straight ahead, 0.5 at 60 degrees, and 0
        // from 90 on, where the animal only turns.
        Transform.LocalPosition += (pace * SPEED * Time.DeltaTime * way.Normalized()).WithZ();
        rig.Animator.SetFloat(RunSpeed, 6 + 12 * pace);
        rig.Animator.SetFloat(OpenMouth, Maths.Clamp01(1.3f - gap) * pace);
        // Being close is not enough: with the gap closed, it turns on the spot until it faces the
        // fruit within 20 degrees.
        return gap > 0 || Math.Abs(turn) > 20;
    }

    private IEnumerable<Wait> EatAndRegrow(Transform meal)
    {
        // Taken as the full size, so a fruit must have grown back, some 3.65 seconds after the
        // bite, before it is eaten again.
        var size = meal.LocalScale;
        for (var left = 1f; left > 0; left -= Time.DeltaTime / GULP_SECONDS)
        {
            meal.LocalScale = left * size;
            yield return Wait.NextFrame;
        }

        meal.LocalScale = Vector3.Zero;
        sparkles.Release(meal.LocalPosition);
        yield return Wait.Seconds(3);
        for (var grown = 0f; grown < 1; grown += Time.DeltaTime / REGROWTH_SECONDS)
        {
            meal.LocalScale = grown * size;
            yield return Wait.NextFrame;
        }

        meal.LocalScale = size;
    }
}
