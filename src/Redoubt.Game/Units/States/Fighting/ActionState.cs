using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>
/// One attack or reload. It never calls the device: it marks the unit, waits for the animation to take the mark away,
/// and learns from the device's own marks how the action goes.
/// </summary>
public abstract class ActionState : BaseState
{
    // Kept as delegates, since an action state is entered for every shot.
    private readonly Action<ITag, IAttribute> _deviceGained;
    private readonly Action<ITag, IAttribute> _deviceLost;
    private readonly Action<ITag, IAttribute> _unitLost;
    private Device? _watched;

    protected ActionState(Fighter unit)
    {
        Unit = unit;
        _deviceGained = (tag, marker) => Stage = tag is EffectsTag && IsDoneWhenGained(marker) ? StateStage.Completed : Stage;
        _deviceLost = (tag, marker) => Stage = tag is EffectsTag && IsDoneWhenLost(marker) ? StateStage.Completed : Stage;
        _unitLost = AttributeSubscriptions.OnlyEffect<AnimationDelayEffectAttribute>(Strike);
    }

    protected Fighter Unit { get; }

    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        Begin();
    }

    public override void Exit()
    {
        if (_watched is not null)
        {
            _watched.Attributes.OnAdded -= _deviceGained;
            _watched.Attributes.OnRemoved -= _deviceLost;
            Unit.Holder.Attributes.OnRemoved -= _unitLost;
            _watched = null;
        }
    }

    /// <summary>Asks for a reload when the magazine is empty, and otherwise for the attack animation.</summary>
    protected virtual void Begin()
    {
        _watched = Unit.Device;
        if (_watched is null)
        {
            Complete();
            return;
        }

        _watched.RemoveEffect<ShootEffectAttribute>();
        _watched.Attributes.OnAdded += _deviceGained;
        _watched.Attributes.OnRemoved += _deviceLost;
        Unit.Holder.Attributes.OnRemoved += _unitLost;
        if (_watched.HasEffect<ReloadRequiredAttribute>())
        {
            Unit.Holder.AddEffect<RefreshEffectAttribute>();
        }
        else
        {
            Unit.Holder.AddEffect<AnimationDelayEffectAttribute>();
        }
    }

    /// <summary>The animation has come to the moment of the blow or the shot.</summary>
    protected virtual void Strike()
    {
        Unit.Holder.AddEffect<UseEffectAttribute>();

        // A shot at nobody never ends by itself, and its mark would keep the unit from ever attacking again.
        if (Unit.Target is null)
        {
            _watched?.RemoveEffect<ShootEffectAttribute>();
        }

        // A device that refused, being reloaded or put away, leaves nothing to wait for.
        if (_watched?.HasEffect<AttackEffectAttribute>() != true)
        {
            Complete();
        }
    }

    protected virtual bool IsDoneWhenGained(IAttribute marker) => marker is ShootEffectAttribute or ReloadEffectAttribute;

    protected virtual bool IsDoneWhenLost(IAttribute marker) => false;
}
