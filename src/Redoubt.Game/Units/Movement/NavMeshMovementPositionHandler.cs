/*
 * Passes each destination that the unit's states write to the ObstacleAgent, which switches
 * between agent and obstacle. MoveTo also marks the unit as moving and blends its pace into the
 * animator, while LateStep sets the animation to zero at a standstill.
 */
using Redoubt.Engine.Navigation;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Units.Movement;

/// <summary>Sends the unit wherever its states write, and tells the animator how fast it runs.</summary>
public sealed class NavMeshMovementPositionHandler : AttributeHandler
{
    private const float BlendRate = 5;

    [Authored] private NavigationAgent _agent = null!;
    [Authored] private ObstacleAgent _obstacleAgent = null!;
    [Authored] private AnimationsController _animationsController = null!;

    /// <summary>The animator float that gets the share of its top speed at which the unit runs.</summary>
    [Authored] private string _moveAnimationThreshold = null!;

    private float _lastMovingValue;

    /// <summary>
    /// Done at creation and not on enable, since a pooled unit would otherwise multiply its speed
    /// again with each life.
    /// </summary>
    protected override void HandleCreated() =>
        _agent.Speed *= Attributable.RequireAttribute<CharacteristicsTag, MoveSpeedAttribute>().Value;

    protected override void HandleEnabled()
    {
        _agent.AvoidancePriority = World.Random.Range(0, 100);
        this.WhenValueChanged(Attributable.RequireAttribute<VariablesTag, MovementPositionAttribute>(), MoveTo);
        // Disabling the ObstacleAgent also switches the agent off and drops an order that is still
        // pending.
        this.WhenEffectAdded<DeathAttribute>(Attributable, () => _obstacleAgent.IsEnabled = false);
    }

    protected override void LateStep()
    {
        if (_agent.Velocity == Vector3.Zero)
        {
            _animationsController.SetValue(_moveAnimationThreshold, 0f);
        }
    }

    private void MoveTo(Vector3 destination)
    {
        _obstacleAgent.SetDestination(destination);
        Attributable.AddEffect<MovementEffectAttribute>();
        if (IsActive && _agent.IsOnMesh)
        {
            var pace = _agent.Velocity.Length() / _agent.Speed;
            // At 0.02 seconds a frame the weight is 5 * 0.02 = 0.1, so from 0 toward a pace of 1
            // the value goes 0.1, then 0.19.
            _lastMovingValue = Scalars.Lerp(_lastMovingValue, pace, BlendRate * Clock.DeltaTime);
            _animationsController.SetValue(_moveAnimationThreshold, _lastMovingValue);
        }
    }
}
