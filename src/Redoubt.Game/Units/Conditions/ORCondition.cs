using Redoubt.Engine.Injection;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>At least one holds. They are asked in order, and no further than the first that does.</summary>
public sealed class ORCondition(params ICondition[] conditions) : ICondition
{
    [Authored(Shorthand = true)] private ICondition[] _conditions = conditions;

    public ORCondition()
        : this([])
    {
    }

    [Inject]
    public void Construct(IResolver resolver) => Array.ForEach(_conditions, resolver.Inject);

    public bool Check()
    {
        foreach (var condition in _conditions)
        {
            if (condition.Check())
            {
                return true;
            }
        }

        return false;
    }
}
