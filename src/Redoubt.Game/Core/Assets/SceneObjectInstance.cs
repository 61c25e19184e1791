namespace Redoubt.Game.Core.Assets;

/// <summary>A scene object that goes back to its pool when it is released, and not when it is merely switched off.</summary>
public class SceneObjectInstance : Component, IAssetInstance
{
    private bool _isReleased;

    public event Action<IAssetInstance>? OnReleased;

    public string? AssetGUID { get; set; }

    public SceneObject AssetObject => SceneObject;

    public virtual void Release()
    {
        if (!_isReleased)
        {
            _isReleased = true;
            OnReleased?.Invoke(this);
        }
    }

    protected override void HandleEnabled() => _isReleased = false;
}
