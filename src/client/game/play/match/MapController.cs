/*
 * Feeds map reports into one interpolator per slot and steps them each frame. The interpolators
 * are created when the own animal spawns, so until then a report activates no markers.
 * OnMapDataReceived unpacks each marker against the previous one in its slot and hands it over;
 * Update then collects the outputs and announces them if a marker has moved.
 */
using KelEngine.Events;
using KelEngine.Network.Controllers;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Network;
using static Wildkin.Network.MapMarkerInterpolator;

namespace Wildkin.Controllers;

/// <summary>Turns the server's sparse reports of the leading animals into markers that glide.</summary>
public sealed class MapController : EventListener
{
    public int maxMarkersAmount = 10;
    public Template<MapMarkerInterpolator> markInterpolatorObject = null!;

    private readonly List<MapMarkerInterpolator> _interpolators = [];
    private readonly List<MapMarkerInterpolationOutput> _interpolationOutputs = [];
    private readonly MapMarkersEventArgs _cachedMapMarkersEventArgs;
    private MapObjectData[] _prevMarkersData = [];
    private int _activeMarkersAmount;

    public MapController() => _cachedMapMarkersEventArgs = new(_interpolationOutputs);

    protected override void OnCreate()
    {
        _prevMarkersData = new MapObjectData[maxMarkersAmount];
        Array.Fill(_prevMarkersData, new MapObjectData(Vector2.Zero, isImmediately: false, isMine: false));
        Listen(EventAggregator.OnPlayerInstantiated, (_, e) => Initialize(e.value));
        Listen(EventAggregator.OnMapDataReceived, OnMapDataReceived);
    }

    protected override void Update()
    {
        var hasMoved = false;
        _interpolationOutputs.Clear();
        for (var i = 0; i < _activeMarkersAmount; i++)
        {
            MapMarkerInterpolationOutput output = default;
            // The |= steps each active interpolator even after one has moved; a short-circuiting
            // || would leave the later markers standing.
            hasMoved |= _interpolators[i].Step(ref output, Time.UnscaledDeltaMilliseconds);
            _interpolationOutputs.Add(output);
        }

        if (hasMoved)
            EventAggregator.OnMapDataChanged.Force(this, _cachedMapMarkersEventArgs);
    }

    public void Initialize(KelNetworkView networkView)
    {
        // Only tops the list up, so a second spawn reuses the same markers and merely binds them
        // to the new view.
        while (_interpolators.Count < maxMarkersAmount)
            _interpolators.Add(markInterpolatorObject.Instantiate(Transform));
        foreach (var interpolator in _interpolators)
            interpolator.Initialize(networkView);
    }

    private void OnMapDataReceived(object? sender, MapReceivedDataEventArgs e)
    {
        if (e.value is null)
            return;

        // Capped by the interpolators: 12 reported with 10 slots gives 10, and 3 gives 3.
        _activeMarkersAmount = Math.Min(e.value.Length, _interpolators.Count);
        for (var i = 0; i < _activeMarkersAmount; i++)
        {
            var marker = e.value[i];
            // The marker is unpacked against the slot's last data, and only afterwards becomes the
            // base for the next report; the order must stay.
            marker.DecompressData(_prevMarkersData[i]);
            _interpolators[i].Insert(marker, e.timestamp, marker.isImmediately, isLast: false);
            marker.AdjustBaseData(ref _prevMarkersData[i]);
        }
    }
}
