using System.Reflection;

namespace Redoubt.Engine.Authoring.Plans;

internal sealed class EventPlan(EventPlan.Call[] calls) : Plan
{
    public override object Build(in BuildContext context)
    {
        var bound = new AuthoredEvent.Call[calls.Length];
        for (var i = 0; i < calls.Length; i++)
        {
            var (slot, method, argument) = calls[i];
            bound[i] = new AuthoredEvent.Call(context.Slots[slot], method, argument is null ? [] : [argument.Build(context)]);
        }

        return new AuthoredEvent(bound);
    }

    public readonly record struct Call(int Slot, MethodInfo Method, Plan? Argument);
}
