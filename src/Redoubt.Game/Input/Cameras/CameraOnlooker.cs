using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Input.Cameras;

/// <summary>Keeps an object facing the way that the camera faces.</summary>
public sealed class CameraOnlooker : Component
{
    [Authored] private string _cameraKey = null!;
    [Authored] private Transform _transform = null!;

    /// <summary>The object turns only while this is set.</summary>
    [Authored] private bool _isItem;

    private Transform? _cameraTransform;

    [Inject]
    public void Construct(DataManager dataManager) => _cameraTransform = dataManager.GetData<Camera>(_cameraKey)?.Transform;

    protected override void LateStep()
    {
        if (_isItem && _cameraTransform.Exists())
        {
            _transform.Rotation = Rotations.Look(_cameraTransform.Forward);
        }
    }
}
