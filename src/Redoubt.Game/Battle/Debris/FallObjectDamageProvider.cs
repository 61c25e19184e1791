using Redoubt.Engine.Physics;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Damage;
using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Battle.Debris;

/// <summary>The harm that a structure does once it falls: it crushes units and sets off mines.</summary>
public sealed class FallObjectDamageProvider : DamageProvider
{
    private const int MostCrushed = 10;
    private const float SweepSetback = 3;

    [Authored] private LayerMask _damagableMasks;
    [Authored] private LayerMask _explosionChainMasks;
    [Authored] private TriggerObserver _damageTriggerObserver = null!;
    [Authored] private int _providedDamage = 1500;

    /// <summary>The reach of the crush sweep.</summary>
    [Authored] private float _damageRadius = 5;

    /// <summary>The sweep is centred three units from the provider, against this forward axis.</summary>
    [Authored] private Transform _fallDirection = null!;

    private bool _isActive;

    public void SetActive() => _isActive = true;

    /// <summary>The crush sweep: hits everyone under the structure at once.</summary>
    public void HandleApplyDamageUp()
    {
        if (_isActive)
        {
            var crushed = new Collider[MostCrushed];
            var center = Transform.Position - (_fallDirection.Forward * SweepSetback);
            ProvideDamage(crushed.AsSpan(0, World.Physics.FindInSphere(center, _damageRadius, _damagableMasks, crushed)));
        }
    }

    public override void ProvideDamage(DamageReceiver receiver) =>
        receiver.ReceiveDamage(new DamageData(new DamageAttribute { Value = _providedDamage }));

    protected override void HandleEnabled() => WhileEnabled(
        () => _damageTriggerObserver.TriggerEnter += HandleApplyDamage,
        () => _damageTriggerObserver.TriggerEnter -= HandleApplyDamage);

    private void HandleApplyDamage(Collider collider)
    {
        if (_isActive && _damagableMasks.Contains(collider))
        {
            ProvideDamage([collider]);
        }
        else if (_isActive && _explosionChainMasks.Contains(collider) && _damageTriggerObserver.Collider is { } own)
        {
            collider.GetComponent<TriggerObserver>()?.TriggerChain(own);
        }
    }
}
