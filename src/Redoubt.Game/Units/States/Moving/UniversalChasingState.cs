using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>Runs after the target, and draws the weapon that suits its kind.</summary>
public sealed class UniversalChasingState(Fighter unit, WeaponChoice weapons) : BaseState
{
    private bool _hasChosen;

    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        unit.BlendLayer(UnitLayers.Combat, 0);
        unit.BlendLayer(UnitLayers.PrimaryWeapon, 0);
        unit.BlendLayer(UnitLayers.SecondaryWeapon, 0);
        _hasChosen = false;
        ChooseWeapon();
    }

    public override void Tick()
    {
        ChooseWeapon();
        if (unit.Target is { } target)
        {
            unit.MoveTo(target.Transform.Position);
        }
    }

    // Once per chase. One that begins without a target keeps its weapon until a target turns up.
    private void ChooseWeapon()
    {
        if (!_hasChosen && unit.Target is { } target)
        {
            _hasChosen = true;
            weapons.ArmAgainst(target);
        }
    }
}
