namespace Redoubt.Game.Units.Animations;

/// <summary>A step that switches objects on, and is over at once.</summary>
public sealed class EnableBehaviour : IAnimationBehaviour
{
    [Authored] private List<SceneObject> _objectsToEnable = [];

    public bool IsActive { get; private set; }

    public Flow<bool> Play()
    {
        IsActive = true;
        _objectsToEnable.ForEach(sceneObject => sceneObject.SetActive(true));
        IsActive = false;
        return Flow.FromResult(true);
    }
}
