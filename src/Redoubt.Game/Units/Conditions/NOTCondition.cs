/*
 * Inverts the answer of the one condition it wraps, asking it afresh on each check.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>The opposite of another condition.</summary>
public sealed class NOTCondition(ICondition condition) : ICondition
{
    [Authored(Shorthand = true)] private ICondition _condition = condition;

    public NOTCondition()
        : this(null!)
    {
    }

    /// <summary>
    /// Hands injection on, as the wrapped condition may need services itself.
    /// </summary>
    [Inject]
    public void Construct(IResolver resolver) => resolver.Inject(_condition);

    public bool Check() => !_condition.Check();
}
