namespace Redoubt.Engine.Loop;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Exception}";
}

/// <summary>The engine log. It keeps nothing: the host decides where the lines go.</summary>
public sealed class Log
{
    public event Action<LogEntry>? OnWritten;

    public void Info(string message) => OnWritten?.Invoke(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => OnWritten?.Invoke(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => OnWritten?.Invoke(new LogEntry(LogLevel.Error, message));

    public void Exception(Exception exception) => OnWritten?.Invoke(new LogEntry(LogLevel.Error, exception.Message, exception));

    /// <summary>Calls into game code, so that an exception is logged and ends only that call.</summary>
    public void Guard<TState>(TState state, Action<TState> call)
    {
        try
        {
            call(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
