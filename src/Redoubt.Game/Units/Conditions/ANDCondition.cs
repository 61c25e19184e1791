using Redoubt.Engine.Injection;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>All hold. They are asked in order, and no further than the first that does not.</summary>
public sealed class ANDCondition(params ICondition[] conditions) : ICondition
{
    [Authored(Shorthand = true)] private ICondition[] _conditions = conditions;

    public ANDCondition()
        : this([])
    {
    }

    [Inject]
    public void Construct(IResolver resolver) => Array.ForEach(_conditions, resolver.Inject);

    public bool Check()
    {
        foreach (var condition in _conditions)
        {
            if (!condition.Check())
            {
                return false;
            }
        }

        return true;
    }
}
