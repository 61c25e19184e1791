using Redoubt.Engine.Injection;

namespace Redoubt.Game.Battle.Interplays;

/// <summary>Holds a unit's reactions, by the exact class of the object that each is for. Other objects are ignored.</summary>
public sealed class InterplayController : Component
{
    [Authored] private OrderedDictionary<Type, IInterplayBehaviour> _interplayBehaviours = [];

    [Inject]
    public void Construct(IResolver resolver)
    {
        foreach (var behaviour in _interplayBehaviours.Values)
        {
            resolver.Inject(behaviour);
        }
    }

    public void Interplay(IInterplayObject interplayObject) => BehaviourFor(interplayObject)?.Interplay(interplayObject);

    public void Break(IInterplayObject interplayObject) => BehaviourFor(interplayObject)?.Break(interplayObject);

    private IInterplayBehaviour? BehaviourFor(IInterplayObject interplayObject) =>
        _interplayBehaviours.GetValueOrDefault(interplayObject.GetType());
}
