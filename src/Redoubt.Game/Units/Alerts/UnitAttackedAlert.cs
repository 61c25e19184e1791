/*
 * Passes a hurt defender's target on to nearby units that have none. Initialize gathers the
 * neighbours and listens to the defender's health; a hit then alerts them and starts a routine
 * that holds back further alerts until the defender's own target is gone. The _isAlerted flag
 * links the two, and destruction ends the listening.
 */
using Redoubt.Engine.Physics;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Alerts;

/// <summary>When a defender is hurt, hands its target to the idle ones who stood round it when the level began.</summary>
public sealed class UnitAttackedAlert : Component
{
    private readonly List<Unit> _neighbourUnits = [];

    [Authored] private IAttributable _attributable = null!;
    [Authored] private LayerMask _neighborLayer;
    [Authored] private float _alertRadius;

    private HealthAttribute? _health;
    private bool _isAlerted;

    public static List<Unit> GetNeighbours(Transform origin, float radius, LayerMask mask)
    {
        List<Collider> overlaps = [];
        origin.SceneObject.World.Physics.FindInSphere(origin.Position, radius, mask, overlaps);
        // The sphere search goes by colliders, so units are measured again by their position. With
        // a radius of 5, a unit 5.5 away whose collider reaches in is dropped, as 30.25 exceeds
        // 25.
        return
        [
            .. overlaps.Select(collider => collider.GetComponent<Unit>()).OfType<Unit>()
                .Where(unit => Vector3.DistanceSquared(unit.Transform.Position, origin.Position) <= radius * radius),
        ];
    }

    public void Initialize()
    {
        // Drops the earlier subscription first, so that a repeated call does not leave two
        // handlers.
        StopListening();
        _neighbourUnits.AddRange(GetNeighbours(Transform, _alertRadius, _neighborLayer));
        _health = _attributable.GetAttribute<CharacteristicsTag, HealthAttribute>();
        _health?.OnValueChanged += OnUnitAttackedHandler;
    }

    protected override void HandleDestroyed() => StopListening();

    private static CombatTargetAttribute TargetOf(IAttributable unit) =>
        unit.RequireAttribute<VariablesTag, CombatTargetAttribute>();

    private void StopListening() => _health?.OnValueChanged -= OnUnitAttackedHandler;

    private void OnUnitAttackedHandler(int health)
    {
        // A change to full health is no hit; any other value counts as one, even after partial
        // healing.
        if (health != _health!.MaxValue && !_isAlerted)
        {
            AlertFreeUnits();
            StartRoutine(WaitingForNoTarget(), "WaitingForNoTarget");
        }
    }

    private void AlertFreeUnits()
    {
        _isAlerted = true;
        foreach (var neighbour in _neighbourUnits)
        {
            // Leaves out units without the attribute, those already fighting and the dead, so no
            // one is pulled off a target.
            if (neighbour.GetAttribute<VariablesTag, CombatTargetAttribute>() is { Value: null } idle && !neighbour.IsDead())
            {
                idle.SetValue(TargetOf(_attributable).Value);
            }
        }
    }

    private IEnumerator<Wait> WaitingForNoTarget()
    {
        var target = TargetOf(_attributable);
        // The attribute is read afresh at each check, so moving from one living target to another
        // keeps the alert closed.
        yield return Wait.While(() => target.Value.Exists());
        _isAlerted = false;
    }
}
