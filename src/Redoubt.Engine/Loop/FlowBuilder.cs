/*
 * Carries an async method from call to end: Create makes the flow, and Start runs the body up to
 * its first unfinished await. There the machine moves into a FlowRunner, whose resume call goes to
 * the awaiter. SetResult or SetException finally ends the flow and resumes whoever awaits it. The
 * generic builder takes the same path, with a value at the end.
 */
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Redoubt.Engine.Loop;

/// <summary>What the compiler calls to turn an <c>async</c> method into a <see cref="Flow"/>.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public readonly struct FlowBuilder(Flow flow)
{
    /// <summary>
    /// The machine is a struct that gets copied with its builder, but the copies refer to one Flow,
    /// so the caller sees the end that a resumed copy reports.
    /// </summary>
    public Flow Task => flow;

    public static FlowBuilder Create() => new(new Flow());

    /// <summary>
    /// Runs on the caller's stack, so a method that never has to wait has ended its flow before the
    /// caller receives it.
    /// </summary>
    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    [SuppressMessage(
        "Style", "IDE0060", Justification = "The compiler calls this very signature; a flow keeps no boxed machine.")]
    public void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public void SetResult() => flow.Complete();

    public void SetException(Exception exception) => flow.Fail(exception);

    /// <summary>
    /// The first suspension copies the machine into a runner. Later ones reuse that runner, whose
    /// own machine is then the one running, so its progress is kept.
    /// </summary>
    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine => awaiter.OnCompleted(FlowRunner.Suspend(flow, ref machine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => awaiter.UnsafeOnCompleted(FlowRunner.Suspend(flow, ref machine));
}

/// <summary>What the compiler calls to turn an <c>async</c> method into a <see cref="Flow{T}"/>.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public readonly struct FlowBuilder<T>(Flow<T> flow)
{
    public Flow<T> Task => flow;

    [SuppressMessage("Design", "CA1000", Justification = "The compiler looks for this very member.")]
    public static FlowBuilder<T> Create() => new(new Flow<T>());

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    [SuppressMessage(
        "Style", "IDE0060", Justification = "The compiler calls this very signature; a flow keeps no boxed machine.")]
    public void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    /// <summary>
    /// The value is stored before the continuations run, so they can read it at once.
    /// </summary>
    public void SetResult(T result) => flow.Complete(result);

    public void SetException(Exception exception) => flow.Fail(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine => awaiter.OnCompleted(FlowRunner.Suspend(flow, ref machine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => awaiter.UnsafeOnCompleted(FlowRunner.Suspend(flow, ref machine));
}
