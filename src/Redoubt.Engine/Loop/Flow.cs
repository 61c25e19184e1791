using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Redoubt.Engine.Loop;

/// <summary>
/// An <c>async</c> method that runs on the frame loop. A component's flow outlives the component's disable and is
/// cancelled by its destruction. Cancellation is quiet; any other failure that nobody awaits is logged.
/// </summary>
[AsyncMethodBuilder(typeof(FlowBuilder))]
public class Flow
{
    private Action? _continuations;
    private ExceptionDispatchInfo? _failure;

    internal Flow()
    {
    }

    public static Flow Completed { get; } = new() { IsCompleted = true };

    /// <summary>Whether the flow has ended, in whatever way.</summary>
    public bool IsCompleted { get; private set; }

    public bool HasSucceeded => IsCompleted && _failure is null;

    /// <summary>The failure, until somebody has awaited it.</summary>
    internal Exception? UnobservedFailure { get; private set; }

    internal FlowRunner? Runner { get; set; }

    public static Flow<T> FromResult<T>(T result)
    {
        var flow = new Flow<T>();
        flow.Complete(result);
        return flow;
    }

    /// <summary>Says that the flow is meant to run on by itself.</summary>
    public void Forget()
    {
    }

    public FlowAwaiter GetAwaiter() => new(this);

    internal void ContinueWith(Action continuation) => _continuations += continuation;

    internal void ThrowIfFailed()
    {
        if (!IsCompleted)
        {
            throw new InvalidOperationException("The flow is still running.");
        }

        UnobservedFailure = null;
        _failure?.Throw();
    }

    internal void Complete()
    {
        var continuations = _continuations;
        (IsCompleted, _continuations, Runner) = (true, null, null);
        continuations?.Invoke();
    }

    internal void Fail(Exception exception)
    {
        _failure = ExceptionDispatchInfo.Capture(exception);
        if (exception is not OperationCanceledException)
        {
            UnobservedFailure = exception;
            World.Current.Flows.Watch(this);
        }

        Complete();
    }
}

/// <summary>A <see cref="Flow"/> that ends with a value.</summary>
[AsyncMethodBuilder(typeof(FlowBuilder<>))]
public sealed class Flow<T> : Flow
{
    private T? _result;

    internal Flow()
    {
    }

    /// <summary>The value of a flow that has ended. Reading it never blocks: it throws if there is none.</summary>
    public T Result
    {
        get
        {
            ThrowIfFailed();
            return _result!;
        }
    }

    public new FlowAwaiter<T> GetAwaiter() => new(this);

    internal void Complete(T result)
    {
        _result = result;
        Complete();
    }
}
