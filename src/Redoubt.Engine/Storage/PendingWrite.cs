namespace Redoubt.Engine.Storage;

/// <summary>A file replacement that runs beside the frame loop.</summary>
public sealed class PendingWrite
{
    private readonly Thread _thread;

    internal PendingWrite(Action write)
    {
        _thread = new Thread(() =>
        {
            try
            {
                write();
            }
            catch (Exception exception)
            {
                Error = exception;
            }
        });
        _thread.Start();
    }

    public bool IsDone => _thread.Join(0);

    /// <summary>Why the file still holds its old text; null after a success. Read it once the write is done.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Blocks until the write is done.</summary>
    public void Finish() => _thread.Join();
}
