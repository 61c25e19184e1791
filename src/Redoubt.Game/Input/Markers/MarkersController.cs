/*
 * Pairs targets with markers in each Step, once a camera exists. Markers whose target is gone or
 * no longer wants one are retired first, so that the same step can hand them to waiting targets. A
 * marker rests in either the active list or the inactive queue, and is tied to its target by id.
 * When the limit is reached, targets without a marker wait until one is retired.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Input.Markers;

/// <summary>Gives each registered target that wants one a marker, from a pool of limited size.</summary>
public sealed class MarkersController : Component
{
    /// <summary>
    /// Keeps the order of registration, so when markers run short the earlier targets are served
    /// first.
    /// </summary>
    private readonly OrderedDictionary<string, MarkerTarget> _targets = [];
    private readonly List<Marker> _activeMarkers = [];
    private readonly Queue<Marker> _inactiveMarkers = [];

    [Authored] private Template _markerTemplate = null!;
    [Authored] private string _markersControllerDataManagerKey = null!;
    [Authored] private string _mainCameraDataManagerKey = null!;
    [Authored(Required = true)] private int _maxMarkersCount;
    [Authored] private IScreenLimits _screenLimits = null!;

    private DataManager _dataManager = null!;
    private Camera? _camera;

    public int MarkersCount => _activeMarkers.Count + _inactiveMarkers.Count;

    [Inject]
    public void Construct(DataManager dataManager)
    {
        // The camera first: those who wait for this controller register their targets the moment that it is published.
        _dataManager = dataManager;
        _camera = dataManager.GetData<Camera>(_mainCameraDataManagerKey, HandleCameraChanged);
        dataManager.SetData(_markersControllerDataManagerKey, this);
    }

    /// <summary>A target whose id is already registered is ignored.</summary>
    public void Register(MarkerTarget target)
    {
        if (_targets.TryAdd(target.Id, target))
        {
            target.VisibilityHandler.Activate(_camera);
        }
    }

    public void UnRegister(MarkerTarget target)
    {
        if (_targets.Remove(target.Id))
        {
            target.VisibilityHandler.Deactivate();
        }
    }

    protected override void Step()
    {
        if (!_camera.Exists())
        {
            return;
        }

        RetireMarkers();
        foreach (var (id, target) in _targets)
        {
            // TakeMarker comes last because it takes a marker out of the queue or creates one;
            // called before the other tests, it could yield a marker that is then never assigned.
            if (!IsMarked(id) && target.MustConsider() && TakeMarker(_camera) is { } marker)
            {
                Assign(marker, id, target);
            }
        }
    }

    protected override void HandleDestroyed() =>
        _dataManager.UnsubscribeToDataUpdates<Camera>(_mainCameraDataManagerKey, HandleCameraChanged);

    private void HandleCameraChanged(Camera camera) => _camera = camera;

    private void RetireMarkers()
    {
        for (var i = 0; i < _activeMarkers.Count; i++)
        {
            var marker = _activeMarkers[i];
            if (!_targets.TryGetValue(marker.TargetId, out var target) || !target.MustConsider())
            {
                marker.SceneObject.SetActive(false);
                _inactiveMarkers.Enqueue(marker);
                // Stepping back keeps the marker that slides into the gap from being skipped:
                // after a removal at index 1, i drops to 0 and the loop raises it to 1 again.
                _activeMarkers.RemoveAt(i--);
            }
        }
    }

    private bool IsMarked(string id)
    {
        foreach (var marker in _activeMarkers)
        {
            if (marker.TargetId == id)
            {
                return true;
            }
        }

        return false;
    }

    private Marker? TakeMarker(Camera camera)
    {
        // The limit matters only when the queue is empty, so the count is then that of the active
        // markers. With a limit of 5 and five active, the result is null and the target goes
        // without.
        if (!_inactiveMarkers.TryDequeue(out var marker) && MarkersCount < _maxMarkersCount)
        {
            marker = _markerTemplate.Instantiate(Transform).GetComponent<Marker>()
                ?? throw new InvalidOperationException($"{_markerTemplate.Address} is no marker.");
            marker.Initialize(camera, _screenLimits);
        }

        return marker;
    }

    private void Assign(Marker marker, string id, MarkerTarget target)
    {
        marker.SceneObject.SetActive(true);
        marker.SetVisibilityHandler(target.VisibilityHandler);
        marker.SetTargetId(id);
        marker.SetMarkerColor(target.MarkerColor);
        marker.SetIconActive(target.ShowIcon);
        marker.SetIconColor(target.IconColor);
        marker.SetIconSprite(target.IconSprite);
        marker.SetRotateIcon(target.RotateIcon);
        _activeMarkers.Add(marker);
    }
}
