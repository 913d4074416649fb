namespace Wildkin.Controllers;

/// <summary>Sizes the sprites of a piece of scenery and lays their shadows.</summary>
internal static class SceneryParts
{
    /// <summary>The shift is in the world's axes, so all shadows fall the same way however their casters are turned.</summary>
    public static void ScaleWithShadow(SpriteRenderer caster, SpriteRenderer shadow, Vector2 scale, Vector2 shadowShift)
    {
        caster.Transform.LocalScale = shadow.Transform.LocalScale = scale.WithZ(1);
        shadow.Transform.Position = caster.Transform.Position + (shadowShift * scale).WithZ();
    }
}
