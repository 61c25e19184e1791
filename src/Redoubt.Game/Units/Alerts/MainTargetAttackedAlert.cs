using Redoubt.Game.Battle;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Alerts;

/// <summary>When the main target is hurt, sends the defenders one after another against whoever it is fighting.</summary>
public sealed class MainTargetAttackedAlert : Component
{
    private readonly List<Unit> _units = [];

    /// <summary>Scaled milliseconds before each defender of a chain.</summary>
    [Authored] private int _chainDelay = 200;

    private MainTarget _mainTarget = null!;
    private HealthAttribute? _mainTargetHealth;
    private bool _isChainActive;

    public void Initialize(IEnumerable<Unit> units, MainTarget mainTarget)
    {
        StopListening();
        _units.AddRange(units);
        _mainTarget = mainTarget;
        _mainTargetHealth = mainTarget.RequireAttribute<CharacteristicsTag, HealthAttribute>();
        _mainTargetHealth.OnValueChanged += OnMainTargetAttackedHandler;
    }

    protected override void HandleDisabled() => StopListening();

    private void StopListening() => _mainTargetHealth?.OnValueChanged -= OnMainTargetAttackedHandler;

    private void OnMainTargetAttackedHandler(int health)
    {
        if (health != _mainTargetHealth!.MaxValue && !_isChainActive)
        {
            AlertFreeUnits().Forget();
        }
    }

    private async Flow AlertFreeUnits()
    {
        // The dead leave the list only between chains: one who dies during a chain still takes up its turn.
        _units.RemoveAll(static unit => unit.IsDead());
        _isChainActive = true;
        for (var i = 0; i < _units.Count; i++)
        {
            await Wait.Seconds(_chainDelay / 1000f);
            var attacker = _mainTarget.GetAttribute<VariablesTag, CombatTargetAttribute>()?.Value;
            _units[i].GetAttribute<VariablesTag, CombatTargetAttribute>()?.SetValue(attacker);
        }

        _isChainActive = false;
    }
}
