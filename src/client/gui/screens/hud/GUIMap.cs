/*
 * Places marks on a small map from two event streams. OnMapDataChanged brings an ordered list of
 * markers, which colours the player's mark and fills the enemy marks by index;
 * OnPlayerTransformChanged moves and turns the player's mark alone. Both turn normalized positions
 * into panel offsets through PlaceOf and MapToWorld, and share the Move delegate, so a change
 * there affects all marks.
 */
using KelEngine.GUI;
using KelEngine.Helpers;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;

namespace Wildkin.GUI;

/// <summary>The minimap: a mark for each of the leading animals, and one with a heading for the player's own.</summary>
public sealed class GUIMap : GUIStateBase
{
    private static readonly Action<Image, OrientationItemParam> Show = (mark, param) => mark.Object.SetActive(param.boolValue);

    /// <summary>A mark that keeps to whole pixels is put there after the move, so that it creeps along without blurring.</summary>
    private static readonly Action<Image, OrientationItemParam> Move = (mark, param) =>
    {
        mark.RectTransform.AnchoredPosition = param.vectorValue.XY();
        mark.Object.Find<PixelTransform>()?.position = mark.Transform.Position;
    };

    public readonly GUIOrientationImage playerMark = new();
    public GUIOrientationImage[] enemyMarks = [];
    public Vector2 mapSize = new(200, 200);
    /// <summary>
    /// Taken off both sides of each axis: a size of 200 with a margin of 10 leaves 180 for the
    /// marks to spread over.
    /// </summary>
    public Vector2 mapMargin;
    public Color playerMarkGeneralColor = Color.White;
    public Color playerMarkFirstColor = new(1, 0, 0);

    /// <summary>
    /// Built in the constructor because a field initializer cannot read instance members. The
    /// colours are read when the delegate runs, so a later change of the colour fields is honoured.
    /// </summary>
    private readonly Action<Image> _paintGeneral;
    private readonly Action<Image> _paintFirst;

    public GUIMap()
    {
        _paintGeneral = mark => mark.Color = playerMarkGeneralColor;
        _paintFirst = mark => mark.Color = playerMarkFirstColor;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(EventAggregator.OnMapDataChanged, OnMapDataChanged);
        Listen(EventAggregator.OnPlayerTransformChanged, OnPlayerTransformChanged);
    }

    /// <summary>From 0..1 across the world to an offset from the panel's centre.</summary>
    public Vector2 MapToWorld(Vector2 normalizedPosition) =>
        MapObjectData.MapToWorld(normalizedPosition, mapSize - 2 * mapMargin, offset: Vector2.Zero);

    private OrientationItemParam PlaceOf(Vector2 position) => new() { vectorValue = MapToWorld(position).WithZ() };

    private void OnMapDataChanged(object? sender, MapMarkersEventArgs e)
    {
        var markers = e.value;
        // Matches only when the list has a first entry and that entry is the player's; an empty
        // list falls through to the general colour.
        if (markers is [{ isMine: true }, ..])
            playerMark.SetCached("PlayerMarkFirstColorSetter", _paintFirst);
        else
            playerMark.SetCached("PlayerMarkGeneralColorSetter", _paintGeneral);

        // Runs over the marks, not the markers, so that spare marks get hidden: with 5 marks and 3
        // markers, indices 3 and 4 are switched off. Markers beyond the last mark are not drawn.
        for (var i = 0; i < enemyMarks.Length; i++)
        {
            if (i >= markers.Count)
            {
                enemyMarks[i].SetCached("EnemyMarkObjectDeactivateSetter", static mark => mark.Object.SetActive(false));
                continue;
            }

            // The player's own entry keeps its slot but stays hidden, as playerMark already stands
            // for it.
            enemyMarks[i].SetCached("EnemyMarkObjectActiveSetter", Show, new() { boolValue = !markers[i].isMine });
            enemyMarks[i].SetCached("EnemyMarkPositionSetter", Move, PlaceOf(markers[i].position));
        }
    }

    private void OnPlayerTransformChanged(object? sender, PlayerTransformArgs e)
    {
        playerMark.SetCached("PlayerMarkPositionSetter", Move, PlaceOf(e.position));
        playerMark.SetCached(
            "PlayerMarkRotationSetter",
            static (mark, param) => mark.Transform.Rotation = param.vectorValue.Z,
            new() { vectorValue = new Vector3(0, 0, e.angle) });
    }
}
