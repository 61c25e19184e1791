/*
 * Builds an AuthoredEvent by pairing each planned method with the object in its slot and at most
 * one argument.
 */
using System.Reflection;

namespace Redoubt.Engine.Authoring.Plans;

internal sealed class EventPlan(EventPlan.PlannedCall[] calls) : Plan
{
    public override object Build(in BuildContext context)
    {
        var bound = new AuthoredEvent.BoundCall[calls.Length];
        for (var i = 0; i < calls.Length; i++)
        {
            var (slot, method, argument) = calls[i];
            // The slot must be filled by now, which holds because TreePlan creates every component
            // before it fills any.
            bound[i] = new(context.Slots[slot], method, argument is null ? [] : [argument.Build(context)]);
        }

        return new AuthoredEvent(bound);
    }

    public readonly record struct PlannedCall(int Slot, MethodInfo Method, Plan? Argument);
}
