using Redoubt.Engine.Physics;

namespace Redoubt.Game.Battle.Interplays;

/// <summary>Tells a unit's controller of the interplay objects that its trigger enters and leaves.</summary>
public sealed class InterplayTriggerProvider : Component, ITriggerListener
{
    [Authored] private InterplayController _interplayController = null!;

    public void HandleTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParents<IInterplayObject>() is { } met)
        {
            _interplayController.Interplay(met);
        }
    }

    public void HandleTriggerExit(Collider other)
    {
        if (other.SceneObject.GetComponentInParents<IInterplayObject>() is { } left)
        {
            _interplayController.Break(left);
        }
    }
}
