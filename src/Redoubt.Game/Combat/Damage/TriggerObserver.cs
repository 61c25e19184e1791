using Redoubt.Engine.Physics;
using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Combat.Damage;

/// <summary>Passes on the contacts of its object's trigger that are on its layers.</summary>
public sealed class TriggerObserver : Component, ITriggerListener
{
    [Authored] private LayerMask _triggerMasks;

    public event Action<Collider>? TriggerEnter;

    public event Action<Collider>? TriggerStay;

    public event Action<Collider>? TriggerExit;

    public Collider? Collider => field ??= GetComponent<Collider>();

    /// <summary>Reports an entry that physics did not see, whatever its layer.</summary>
    public void TriggerChain(Collider other) => TriggerEnter?.Invoke(other);

    public void HandleTriggerEnter(Collider other) => Relay(TriggerEnter, other);

    public void HandleTriggerStay(Collider other) => Relay(TriggerStay, other);

    public void HandleTriggerExit(Collider other) => Relay(TriggerExit, other);

    private void Relay(Action<Collider>? subscribers, Collider other)
    {
        if (_triggerMasks.Contains(other))
        {
            subscribers?.Invoke(other);
        }
    }
}
