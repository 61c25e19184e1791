namespace Redoubt.Engine.Loop;

/// <summary>
/// Runs the items of a loop on the calling thread and on the process's pool threads at once, a few items at a time. The
/// caller works too and never waits for a pool thread that has not begun: one that comes too late finds nothing left.
/// </summary>
/// <remarks>
/// One loop runs at a time. The body is called from several threads together, so each item may touch only its own, and it
/// must catch what it throws: an exception on a pool thread ends the process.
/// </remarks>
internal sealed class SharedLoop : IThreadPoolWorkItem
{
    /// <summary>Items taken at a time: enough that taking them costs little beside doing them.</summary>
    private const int Batch = 8;

    private static readonly int PoolThreads = Math.Max(Environment.ProcessorCount - 1, 0);

    private Action<int>? _body;
    private int _count;
    private int _next;

    // Pool threads that have looked in, and whether the loop still lets them in.
    private int _inside;
    private int _isOpen;

    /// <summary>
    /// Hands the loop to the pool threads, which call the body once for every index below the count. The caller may do
    /// other work that touches nothing of the items meanwhile, and then joins in with <see cref="Finish"/>.
    /// </summary>
    public void Start(int count, Action<int> body)
    {
        (_body, _count, _next) = (body, count, 0);
        Interlocked.Exchange(ref _isOpen, 1);
        var asked = Math.Min(PoolThreads, ((count + Batch - 1) / Batch) - 1);
        for (var i = 0; i < asked; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    /// <summary>Does what is left of the loop on the calling thread, and returns when every call has returned.</summary>
    public void Finish()
    {
        Take();

        // Closing is a full fence, so a thread that looks in after the count below has read that the loop is closed.
        Interlocked.Exchange(ref _isOpen, 0);
        var spin = default(SpinWait);
        while (Volatile.Read(ref _inside) > 0)
        {
            spin.SpinOnce(sleep1Threshold: -1);
        }

        _body = null;
    }

    void IThreadPoolWorkItem.Execute()
    {
        Interlocked.Increment(ref _inside);
        if (Volatile.Read(ref _isOpen) == 1)
        {
            Take();
        }

        Interlocked.Decrement(ref _inside);
    }

    private void Take()
    {
        var (body, count) = (_body!, _count);
        for (var first = Interlocked.Add(ref _next, Batch) - Batch;
             first < count;
             first = Interlocked.Add(ref _next, Batch) - Batch)
        {
            for (var i = first; i < Math.Min(first + Batch, count); i++)
            {
                body(i);
            }
        }
    }
}
