using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.Animations;
using Redoubt.Game.Units.Conditions;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Controllers;

/// <summary>
/// Runs a unit's state machine while it lives. A kind of unit supplies its states and its table of transitions, which are
/// made anew for every use of a pooled unit. It sits on the unit's root.
/// </summary>
public abstract class FighterController : Component
{
    [Authored] private IAttributable _attributable = null!;
    [Authored] private AnimationsController _animationsController = null!;

    private IState? _revivalState;
    private bool _isSetUp;
    private bool _isDead;

    public StateMachine StateMachine { get; } = new();

    protected Fighter Unit { get; private set; } = null!;

    protected virtual bool IsReady => Unit.Device is not null;

    /// <summary>Makes the states, fills the table, and ends with a call of <see cref="Start"/>.</summary>
    protected abstract void SetupStateMachine();

    protected override void HandleEnabled()
    {
        Unit ??= new Fighter(_attributable, Transform, _animationsController);
        _isSetUp = false;
        _isDead = _attributable.IsDead();
        this.WhenEffectAdded<DeathAttribute>(_attributable, HandleAttributeAdding);
        this.WhenEffectRemoved<DeathAttribute>(_attributable, HandleAttributeRemoving);
    }

    protected override void Step()
    {
        // Not in the enable step: whoever takes a unit from its pool has yet to place and arm it.
        if (!_isSetUp && IsReady)
        {
            _isSetUp = true;
            StateMachine.ClearTransitions();
            SetupStateMachine();
        }

        if (_isSetUp && !_isDead)
        {
            StateMachine.Tick();
        }
    }

    protected override void FixedStep()
    {
        if (_isSetUp && !_isDead)
        {
            StateMachine.PhysicsTick();
        }
    }

    protected void Start(IState state, IState? afterRevival = null)
    {
        _revivalState = afterRevival ?? state;
        StateMachine.ChangeState(state);
    }

    /// <summary>Begins a row of the table. Of a state's rows, the first that holds wins.</summary>
    protected TransitionRow From(IState state) => new(StateMachine, state, state);

    protected ICondition HasTarget() => new TargetExistCondition(Unit);

    protected ICondition InReach() => new ReachedTargetCondition(Unit);

    protected ICondition Facing(float angleError, Transform? part = null) =>
        new FacingTargetCondition(Unit, part ?? Transform, angleError);

    protected ICondition After(float seconds) => new DelayedSearchCondition(Clock, seconds);

    protected ICondition NotStriking() => new PredicateCondition(IsNotStriking);

    protected ICondition GunIsReady() => new PredicateCondition(IsGunReady);

    /// <summary>A striker's or a gunner's test, whichever holds.</summary>
    protected ICondition GunIsReadyOrNotStriking() => new PredicateCondition(() => IsGunReady() || IsNotStriking());

    protected static ICondition Completed(IState state) => new StateCompletedCondition(state);

    protected static ICondition Not(ICondition condition) => new NOTCondition(condition);

    protected static ICondition Either(params ICondition[] conditions) => new ORCondition(conditions);

    /// <summary>The device in hand is not in the middle of a blow. A unit that holds none is not striking.</summary>
    private bool IsNotStriking() => Unit.Device?.HasEffect<AttackEffectAttribute>() != true;

    /// <summary>
    /// The device in hand is neither firing nor being reloaded. Both markers are looked for in one pass over its effects,
    /// as every unit at the ready asks this in every frame.
    /// </summary>
    private bool IsGunReady()
    {
        if (Unit.Device is not { } device)
        {
            return true;
        }

        foreach (var marker in device.Attributes.Under(typeof(EffectsTag)))
        {
            if (marker is ShootEffectAttribute or ReloadEffectAttribute)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Death freezes the machine in the state that it is in.</summary>
    private void HandleAttributeAdding() => _isDead = true;

    /// <summary>Revival starts it over.</summary>
    private void HandleAttributeRemoving()
    {
        _isDead = false;
        if (_revivalState is not null)
        {
            StateMachine.ChangeState(_revivalState);
        }
    }
}
