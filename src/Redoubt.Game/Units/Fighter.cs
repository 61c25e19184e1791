using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Units;

/// <summary>
/// A unit as its states and conditions see it: the attributes they need, looked up once, and the moves they share.
/// </summary>
public sealed class Fighter(IAttributable holder, Transform transform, AnimationsController animations)
{
    private readonly CombatTargetAttribute _target = holder.RequireAttribute<VariablesTag, CombatTargetAttribute>();
    private readonly MovementPositionAttribute _destination = holder.RequireAttribute<VariablesTag, MovementPositionAttribute>();
    private readonly DeviceAttribute _device = holder.RequireAttribute<VariablesTag, DeviceAttribute>();
    private readonly RotationSpeedAttribute _rotationSpeed =
        holder.RequireAttribute<CharacteristicsTag, RotationSpeedAttribute>();

    public IAttributable Holder => holder;

    public Transform Transform => transform;

    public Vector3 Position => transform.Position;

    public AnimationsController Animations => animations;

    public ICombatTarget? Target => _target.Value.OrNone();

    public Device? Device
    {
        get => _device.Value.OrNone();
        set => _device.SetValue(value);
    }

    /// <summary>The reach of the device that is held right now.</summary>
    public AttackRadiusAttribute AttackRadius => Device?.RequireAttribute<RadiusTag, AttackRadiusAttribute>()
        ?? throw new InvalidOperationException($"{transform} holds no device.");

    /// <summary>The share of what is left of a turn that it makes in this frame.</summary>
    public float TurnShare => _rotationSpeed.Value * transform.SceneObject.World.Clock.DeltaTime;

    /// <summary>From the unit's position to the edge of a target's body.</summary>
    public float GapTo(ICombatTarget target) => Vector3.Distance(Position, target.Transform.Position) - target.Radius;

    public void MoveTo(Vector3 destination) => _destination.SetValue(destination);

    public void Stop() => MoveTo(Position);

    /// <summary>Stops without renewing the order every frame, which would keep the unit from settling into an obstacle.</summary>
    public void StandStill()
    {
        if (!_destination.Value.IsNear(Position))
        {
            Stop();
        }
    }

    public void TurnTo(Vector3 point) => transform.LookTargetSmooth(point, TurnShare);

    public void BlendLayer(int layer, float weight)
    {
        if (animations.LayerWeightValue(layer) != weight)
        {
            animations.SetWeight(layer, weight);
        }
    }
}
