/*
 * Injection looks up the controller by key, subscribes to later changes of it and registers the
 * example targets at once if it exists. Each later controller replaces the stored one and gets the
 * same targets.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Input.Markers;

namespace Redoubt.Game.Workshop;

/// <summary>Registers example targets with the marker controller, now or whenever one is published.</summary>
public sealed class MarkersWorkshop : Component
{
    [Authored] private string _markersControllerKey = null!;
    [Authored] private List<MarkerTarget> _exampleTargets = [];

    private DataManager _dataManager = null!;
    private MarkersController? _markersController;

    [Inject]
    public void Construct(DataManager dataManager)
    {
        _dataManager = dataManager;
        _markersController = dataManager.GetData<MarkersController>(_markersControllerKey, OnMarkersControllerChangedHandler);
        AddTargets();
    }

    public void AddTargets()
    {
        // With no live controller the call does nothing; the change handler makes it again when
        // one arrives.
        if (_markersController.Exists())
        {
            _exampleTargets.ForEach(_markersController.Register);
        }
    }

    /// <summary>
    /// Takes the same key and handler as the subscription made in Construct, so that a destroyed
    /// component is not called back.
    /// </summary>
    protected override void HandleDestroyed() =>
        _dataManager.UnsubscribeToDataUpdates<MarkersController>(_markersControllerKey, OnMarkersControllerChangedHandler);

    private void OnMarkersControllerChangedHandler(MarkersController controller)
    {
        _markersController = controller;
        AddTargets();
    }
}
