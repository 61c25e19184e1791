/*
 * Connects await to a Flow: an ended flow is read at once, and a running one keeps the
 * continuation until it ends.
 */
using System.Runtime.CompilerServices;

namespace Redoubt.Engine.Loop;

/// <summary>Resumes the awaiting flow inline, at the moment the awaited one ends.</summary>
public readonly struct FlowAwaiter(Flow flow) : ICriticalNotifyCompletion
{
    public bool IsCompleted => flow.IsCompleted;

    /// <summary>
    /// Also marks a failure as observed, which keeps it out of the log.
    /// </summary>
    public void GetResult() => flow.ThrowIfFailed();

    /// <summary>
    /// Must be called before the flow ends, because continuations run only once, on completion.
    /// </summary>
    public void OnCompleted(Action continuation) => flow.ContinueWith(continuation);

    public void UnsafeOnCompleted(Action continuation) => flow.ContinueWith(continuation);
}

/// <inheritdoc cref="FlowAwaiter"/>
public readonly struct FlowAwaiter<T>(Flow<T> flow) : ICriticalNotifyCompletion
{
    public bool IsCompleted => flow.IsCompleted;

    public T GetResult() => flow.Result;

    public void OnCompleted(Action continuation) => flow.ContinueWith(continuation);

    public void UnsafeOnCompleted(Action continuation) => flow.ContinueWith(continuation);
}
