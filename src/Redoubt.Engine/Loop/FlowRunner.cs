using System.Reflection;
using System.Runtime.CompilerServices;

namespace Redoubt.Engine.Loop;

/// <summary>Holds a suspended flow, and refuses to resume it once the object whose method it is has been destroyed.</summary>
internal abstract class FlowRunner
{
    private readonly Flow _flow;
    private readonly IDestroyable? _owner;
    private readonly Action _resume;

    private FlowRunner(Flow flow, IDestroyable? owner)
    {
        _flow = flow;
        _owner = owner;
        _resume = Resume;
    }

    /// <summary>The object whose method the flow is, if it can be destroyed.</summary>
    public IDestroyable? Owner => _owner;

    public bool IsOrphaned => Orphans(_owner);

    /// <summary>Keeps the machine's state, and returns the call that resumes it.</summary>
    public static Action Suspend<TMachine>(Flow flow, ref TMachine machine)
        where TMachine : IAsyncStateMachine => (flow.Runner ??= new Of<TMachine>(flow, machine))._resume;

    /// <summary>Whether the owner has been destroyed, which ends the flows whose methods are its own.</summary>
    public static bool Orphans(IDestroyable? owner) => owner is { IsDestroyed: true };

    public void Abort(Exception reason) => _flow.Fail(reason);

    protected abstract void MoveNext();

    private void Resume()
    {
        if (IsOrphaned)
        {
            Abort(new OperationCanceledException());
        }
        else
        {
            MoveNext();
        }
    }

    private sealed class Of<TMachine>(Flow flow, TMachine machine) : FlowRunner(flow, OwnerOf(machine))
        where TMachine : IAsyncStateMachine
    {
        // The compiler keeps an async method's "this" in this field. Reading it ties every flow to its component
        // without a token that each await would have to remember to pass.
        private static readonly FieldInfo? This =
            typeof(TMachine).GetField("<>4__this") is { } self && self.FieldType.IsAssignableTo(typeof(IDestroyable))
                ? self
                : null;

        private TMachine _machine = machine;

        protected override void MoveNext() => _machine.MoveNext();

        private static IDestroyable? OwnerOf(TMachine machine) => (IDestroyable?)This?.GetValue(machine);
    }
}
