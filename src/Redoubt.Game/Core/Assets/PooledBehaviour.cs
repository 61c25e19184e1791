using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Core.Assets;

/// <summary>A holder that goes back to its pool when it is released or switched off, whichever comes first.</summary>
public abstract class PooledBehaviour : AttributableBehaviour, IAssetInstance
{
    private bool _isReleased;

    public event Action<IAssetInstance>? OnReleased;

    public string? AssetGUID { get; set; }

    public SceneObject AssetObject => SceneObject;

    public void Release()
    {
        if (_isReleased)
        {
            return;
        }

        _isReleased = true;
        OnReleased?.Invoke(this);
    }

    protected override void HandleEnabled() => _isReleased = false;

    protected override void HandleDisabled() => Release();
}
