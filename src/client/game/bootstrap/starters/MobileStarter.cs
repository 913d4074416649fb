using Wildkin.Global;

namespace Wildkin.Starters;

/// <summary>The boot scene's only component: it sends the game through the loader into its first scene.</summary>
public sealed class MobileStarter : Component
{
    public string startSceneName = "Game";

    protected override void OnCreate() => GameController.GetInstance().LoadScene(startSceneName, loadAdditionalGUIScene: true);
}
