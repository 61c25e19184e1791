using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Input;

namespace Redoubt.Game.Ui;

/// <summary>A pooled piece of the interface. It is shown by attaching it to a container, and hidden by detaching it.</summary>
public class UiElement : Interactable, IAssetInstance
{
    private const string HideParentId = "UI Hidden";

    [Authored] private bool _autoRelease = true;

    private DataManager? _dataManager;

    public event Action<IAssetInstance>? OnReleased;

    public event Action<UiElement>? OnContainerChanged;

    public string? AssetGUID { get; set; }

    public SceneObject AssetObject => SceneObject;

    public UiContainer? Container { get; private set; }

    [Inject]
    public void Construct(DataManager dataManager) => _dataManager = dataManager;

    /// <summary>Moves the element under the container and switches it on; with none, parks it and switches it off.</summary>
    public void SetContainer(UiContainer? container)
    {
        Container = container.OrNone();
        Transform.SetParent(Container?.Transform ?? _dataManager?.GetData<Transform>(HideParentId), keepWorldPose: false);
        SceneObject.SetActive(Container is not null);
        OnContainerChanged?.Invoke(this);
    }

    public void Release() => OnReleased?.Invoke(this);

    protected override void HandleDisabled()
    {
        if (_autoRelease)
        {
            Release();
        }
    }
}
