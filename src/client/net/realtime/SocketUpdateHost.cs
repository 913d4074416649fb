namespace Wildkin.Network;

/// <summary>Runs the routines of the real-time client's sockets, whatever scene is loaded.</summary>
public sealed class SocketUpdateHost : Component
{
    public static SocketUpdateHost FindOrCreate()
    {
        var scene = Engine.Scenes.Persistent;
        return scene.Roots.Select(root => root.Find<SocketUpdateHost>()).FirstOrDefault(host => host is not null)
            ?? scene.Add(nameof(SocketUpdateHost)).Add<SocketUpdateHost>();
    }
}
