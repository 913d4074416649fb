/*
 * Shows, hides and colours the name above an animal. While the body stays in a terrain trigger,
 * OnTriggerStay checks whether it is covered, and OnTriggerExit brings the name back once no
 * terrain is touched.
 */
using KelEngine.Platform.Physics;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.Controlling;

public sealed partial class PlayerController : ITriggerListener
{
    private const string TERRAIN_TAG = "Terrain";

    /// <summary>Lives under the level's world canvas while the animal is in use.</summary>
    public SceneObject nicknameCanvasObject = null!;
    public Label nicknameText = null!;
    public Color dangerousNicknameColor = new(1, 0, 0);
    public Color safeNicknameColor = new(0, 1, 0);
    public int layerMaskTerrain;
    public int maxTerrainContacts = 4;

    private Collider _collider = null!;
    private Collider?[] _collidersOverlaped = [];

    /// <summary>An animal that is wholly under cover does not give itself away by its name.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag != TERRAIN_TAG)
            return;

        // The buffer holds maxTerrainContacts colliders, and only the filled part is searched.
        var cover = _collidersOverlaped.AsSpan(0, _collider.Overlap(layerMaskTerrain, _collidersOverlaped));
        var bounds = _collider.Bounds;
        // Two opposite corners of the bounds stand for the body, and each may lie under a
        // different collider. An animal in the air keeps its name visible.
        nicknameText.Enabled = animationController.IsAloft || !Covers(cover, bounds.Min) || !Covers(cover, bounds.Max);
    }

    public void OnTriggerExit(Collider other)
    {
        // Leaving one patch while still touching another changes nothing.
        if (other.Object.Tag == TERRAIN_TAG && !_collider.IsTouchingLayers(layerMaskTerrain))
            nicknameText.Enabled = true;
    }

    private static bool Covers(ReadOnlySpan<Collider?> cover, Vector2 point)
    {
        foreach (var collider in cover)
        {
            if (collider!.ContainsPoint(point))
                return true;
        }

        return false;
    }

    /// <summary>
    /// An unlisted danger type keeps the current colour. The alpha is kept in each case, so
    /// recolouring does not undo a fade.
    /// </summary>
    private void ColorNickname(DangerType dangerType)
    {
        var color = dangerType switch
        {
            DangerType.normal => Color.White,
            DangerType.dangerous => dangerousNicknameColor,
            DangerType.safe => safeNicknameColor,
            _ => nicknameText.Color,
        };
        nicknameText.Color = color.WithAlpha(nicknameText.Color.A);
    }
}
