namespace Redoubt.Game.Ui.Motion;

/// <summary>
/// A hint that leaves its parent, floats at a point of the world for a while and hides. Enabling brings it home.
/// </summary>
public sealed class PopOutHintTutorial : Component
{
    /// <summary>In scaled seconds.</summary>
    [Authored] private float _floatDuration = 1;

    private Transform? _parent;
    private Vector3 _defaultLocalPosition;

    public void EnableEffect(Vector3 position)
    {
        StartRoutine(PlayEffect(), "PlayEffect");
        Transform.Position = position;
    }

    protected override void HandleCreated() => (_parent, _defaultLocalPosition) = (Transform.Parent, Transform.LocalPosition);

    protected override void HandleEnabled()
    {
        Transform.SetParent(_parent);
        Transform.LocalPosition = _defaultLocalPosition;
        StopRoutine("PlayEffect");
    }

    private IEnumerator<Wait> PlayEffect()
    {
        Transform.SetParent(null);
        yield return Wait.Seconds(_floatDuration);
        SceneObject.SetActive(false);
    }
}
