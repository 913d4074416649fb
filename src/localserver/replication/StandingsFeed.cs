/*
 * Reports the ranking to one animal's owner. Update sends the place and player count, then the
 * leading rows, then their map markers, and keeps what it reported in three fields to work out the
 * next changes. Status and rows are skipped when nothing has changed, while markers go out on each
 * call.
 */
using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Replication;

/// <summary>Tells one animal's owner its place, the leaders and where they are, each as a delta to the last report.</summary>
internal sealed class StandingsFeed(Animal owner, Outbox outbox)
{
    private const int ROWS = 10;

    private PlayerStatus _status;
    private LeaderboardPlayerData[] _rows = [];
    /// <summary>
    /// The animal is kept beside its marker because a slot belongs to a rank, and the animal on
    /// that rank can change.
    /// </summary>
    private (Animal Animal, MapObjectData Marker)[] _markers = [];

    private IReadOnlyList<Animal> Ranked => owner.World.Standings.Ranked;
    /// <summary>
    /// With 4 ranked animals there are 4 rows, with 50 there are 10.
    /// </summary>
    private int RowCount => Math.Min(ROWS, Ranked.Count);

    public void Update(short id)
    {
        // The client places the own row by the status, so that goes first.
        var hasStatusChanged = SendStatus(id);
        // The rows have no flag for isMine, and a list that only gets shorter flags no row. Both
        // come with a new place or player count, so a changed status forces the rows out too.
        SendRows(id, hasStatusChanged);
        SendMarkers(id);
    }

    private bool SendStatus(short id)
    {
        // The owner must be in the ranking when this runs, as reading the Value of a null Place
        // throws.
        var status = new PlayerStatus { place = (short)owner.Place!.Value, playersAmount = (short)Ranked.Count };
        status.changes = (status.place != _status.place ? PlayerStatus.ChangeFlags.place : 0)
            | (status.playersAmount != _status.playersAmount ? PlayerStatus.ChangeFlags.playersAmount : 0);
        if (status.changes == 0)
            return false;

        _status = status;
        outbox.Operation(OperationCodes.playerStatus, id, status);
        // Saturating keeps a place beyond the range of a byte at 255; a plain cast would turn 300
        // into 44.
        if (status.IsPlaceChanged())
            outbox.Operation(OperationCodes.leaderboardPlaceChanged, id, byte.CreateSaturating(status.place));

        return true;
    }

    private void SendRows(short id, bool hasChanged)
    {
        var rows = new LeaderboardPlayerData[RowCount];
        for (var i = 0; i < rows.Length; i++)
        {
            var animal = Ranked[i];
            // Rows are compared by rank, not by animal. A row that was not there last time has
            // null here, which differs from any mass or crown, so those are flagged.
            LeaderboardPlayerData? sent = i < _rows.Length ? _rows[i] : null;
            rows[i] = new LeaderboardPlayerData
            {
                nickname = animal.Nickname,
                mass = animal.Mass,
                hasCrown = animal.HasCrown,
                isMine = animal == owner,
                changes = (animal.Nickname != sent?.nickname ? LeaderboardPlayerData.ChangeFlags.nickname : 0)
                    | (animal.Mass != sent?.mass ? LeaderboardPlayerData.ChangeFlags.mass : 0)
                    | (animal.HasCrown != sent?.hasCrown ? LeaderboardPlayerData.ChangeFlags.hasCrown : 0),
            };
            hasChanged |= rows[i].changes != 0;
        }

        _rows = rows;
        if (hasChanged)
            outbox.Operation(OperationCodes.leaderboard, id, rows);
    }

    private void SendMarkers(short id)
    {
        var markers = new (Animal Animal, MapObjectData Marker)[RowCount];
        for (var i = 0; i < markers.Length; i++)
        {
            var (animal, isNew) = (Ranked[i], i >= _markers.Length);
            var position = MapObjectData.WorldToMap(animal.Position, owner.World.Rules.WorldSize, Vector2.Zero);

            // A marker that passes to another animal jumps there instead of sliding across the map.
            var marker = new MapObjectData(position, isNew || _markers[i].Animal != animal, animal == owner);
            // Flags only mark what changed; the marker itself is sent in full either way.
            if (isNew || position != _markers[i].Marker.position.Value)
                marker.changes |= MapObjectData.ChangeFlags.position;

            // Say rank 2 passes to another animal: the value turns true and is flagged, then turns
            // false on the next call and is flagged again, so that the marker goes back to
            // sliding.
            if (isNew || marker.isImmediately != _markers[i].Marker.isImmediately)
                marker.changes |= MapObjectData.ChangeFlags.isImmediately;

            markers[i] = (animal, marker);
        }

        _markers = markers;
        outbox.Operation(OperationCodes.map, id, Array.ConvertAll(markers, entry => entry.Marker));
    }
}
