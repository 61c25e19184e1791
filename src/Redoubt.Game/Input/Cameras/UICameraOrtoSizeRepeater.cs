using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Input.Cameras;

/// <summary>Keeps a second camera at the main camera's zoom.</summary>
public sealed class UICameraOrtoSizeRepeater : Component
{
    [Authored] private Camera _mainCamera = null!;
    [Authored] private Camera _baseCamera = null!;

    protected override void LateStep() => _baseCamera.OrthographicSize = _mainCamera.OrthographicSize;
}
