namespace Redoubt.Game.Progression.Tutorials.Behaviours;

/// <summary>Switches objects when its step begins, and back at its end if it is told to.</summary>
public abstract class ObjectSwitch(bool isOn) : ITutorialStepBehavior
{
    [Authored] private List<SceneObject> _objects = [];
    [Authored] private bool _autoDeactive;

    public void Activate() => _objects.ForEach(target => target.SetActive(isOn));

    public void Deactivate()
    {
        if (_autoDeactive)
        {
            _objects.ForEach(target => target.SetActive(!isOn));
        }
    }
}

/// <summary>Switches objects on.</summary>
public sealed class TutorialStepEnableObjects() : ObjectSwitch(isOn: true);

/// <summary>Switches objects off.</summary>
public sealed class TutorialStepDisableObjects() : ObjectSwitch(isOn: false);
