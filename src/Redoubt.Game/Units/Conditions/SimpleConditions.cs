using Redoubt.Engine.Input;
using Redoubt.Game.Battle;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>Always holds.</summary>
public sealed class TrueCondition : ICondition
{
    public bool Check() => true;
}

/// <summary>Holds when a function says so.</summary>
public sealed class PredicateCondition(Func<bool> predicate) : ICondition
{
    public bool Check() => predicate();
}

/// <summary>A state has done its work.</summary>
public sealed class StateCompletedCondition(IState state) : ICondition
{
    public bool Check() => state.Stage == StateStage.Completed;
}

/// <summary>The unit has someone to fight.</summary>
public sealed class TargetExistCondition(Fighter unit) : ICondition
{
    public bool Check() => unit.Target is not null;
}

/// <summary>Two objects are no further apart than a distance.</summary>
public sealed class DistanceCondition(Transform transform, Transform? target, float distance) : ICondition
{
    public bool Check() => target.Exists() && Vector3.Distance(transform.Position, target.Position) <= distance;
}

/// <summary>A key is held down.</summary>
public sealed class KeyPressedCondition(InputSystem input, Key key) : ICondition
{
    public bool Check() => input.IsHeld(key);
}

/// <summary>The player has lost the level.</summary>
public sealed class LooseGameCondition(LevelController level) : ICondition
{
    public bool Check() => level.IsLevelEndByLoose;
}

/// <summary>The level's objective has fallen.</summary>
public sealed class MainTargetIsDestroyedCondition(IAttributable mainTarget) : ICondition
{
    public bool Check() => mainTarget.IsDead();
}
