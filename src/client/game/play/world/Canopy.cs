/*
 * Switches the isTransparent bool of a tree's or bush's animator as the local player's animal
 * stays in or leaves its trigger.
 */
using KelEngine.Network.Controllers;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Physics;

namespace Wildkin.Controllers;

/// <summary>The rule by which trees and bushes turn see-through over the local player's animal.</summary>
internal static class Canopy
{
    private const string PLAYER_TAG = "Player";

    private static readonly int IsTransparent = Animator.Hash("isTransparent");

    public static void OnStay(Animator canopy, Collider other)
    {
        // Only a found controller that says IsAloft holds this back. Going aloft doesn't clear a
        // bool that is already set; leaving the trigger does.
        if (IsOwnAnimal(other) && other.Object.Find<PlayerAnimationController>() is not { IsAloft: true })
            canopy.SetBool(IsTransparent, true);
    }

    public static void OnExit(Animator canopy, Collider other)
    {
        if (IsOwnAnimal(other))
            canopy.SetBool(IsTransparent, false);
    }

    private static bool IsOwnAnimal(Collider other) =>
        other.Object.Tag == PLAYER_TAG && other.Object.Find<KelNetworkView>() is { IsMine: true };
}
