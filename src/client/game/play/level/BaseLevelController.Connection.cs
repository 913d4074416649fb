/*
 * Takes the level from finished loading to a running connection and out of it again.
 * CompleteLoading either leaves the start to the page, which then calls ConnectFromHTML, or
 * settles the server name and calls it directly. The virtual handlers react to the outcome:
 * success sends the player's data after a delay, while failure and disconnection lead to GameOver.
 */
using Wildkin.Events.Aggregators;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

public partial class BaseLevelController
{
    // Seconds.
    public float delayBeforeConnect = 1;
    public float delayBeforeDisconnect = 1;

    /// <summary>The game server's host when no load balancers are used.</summary>
    public string autoConnectServerName = "";

    public int defaultServerPort = 9090;
    public bool useServerLoadBalancer;

    private string _serverName = "";

    public bool UseServerLoadBalancer => useServerLoadBalancer;

    public void SetServerName(string serverName) => _serverName = serverName;

    public void SetServerPort(int serverPort) => Game.ServerPort = serverPort;

    /// <summary>Connects, now that account and server are settled. In page mode the page connects when it is ready.</summary>
    public void CompleteLoading()
    {
        Log.Info("Loading completed");
        if (connectFromHTML)
        {
            // The fixed server name below is not applied on this path, so the page has to supply
            // one through SetServerName.
            PageInteractionManager.CallOnLoadingCompletedCallback();
            return;
        }

        // With load balancers the name given to SetServerName stands.
        if (!useServerLoadBalancer)
            _serverName = autoConnectServerName;
        ConnectFromHTML();
    }

    public void ConnectFromHTML()
    {
        // Does nothing while the screen id is not a defined value. Only the game screen connects
        // actively and later spawns a player.
        if (Enum.IsDefined(Game.GameScreenID))
            networkManager.Connect(_serverName, Game.ServerPort, isActiveConnection: Game.GameScreenID == GameScreenID.game);
    }

    protected virtual void OnConnect() => StartRoutine(SendConnectionDataAfterDelay());

    protected virtual void OnFailedToConnect()
    {
        // Listeners hear of the failure before the game-over handling starts.
        EventAggregator.OnConnectingToGameFailed.Force(this);
        GameOver();
    }

    protected virtual void OnDisconnect() => StartRoutine(LeaveAfterDelay());

    private IEnumerable<Wait> SendConnectionDataAfterDelay()
    {
        yield return Wait.Seconds(delayBeforeConnect);
        // Nickname and credentials are read after the wait, so changes made during it still count.
        networkManager.SendActiveConnectionData(
            Game.Nickname, Game.AdminID ?? "", Game.AuthToken, spawnPlayer: Game.GameScreenID == GameScreenID.game);
    }

    private IEnumerable<Wait> LeaveAfterDelay()
    {
        yield return Wait.Seconds(delayBeforeDisconnect);
        networkManager.Disconnect();
        GameOver();
    }
}
