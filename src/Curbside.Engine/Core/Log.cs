namespace Curbside.Engine;

public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>The engine log. Every message is also raised through <see cref="MessageReceived"/>.</summary>
public static class Log
{
    /// <summary>Message text, stack trace (may be empty) and kind of every logged message.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    /// <summary>Where lines go besides the notification; the desktop writes them to the console.</summary>
    public static Action<LogType, string>? Sink { get; set; }

    public static void Info(object? message) => Write(LogType.Log, message?.ToString() ?? "Null", string.Empty);

    public static void Warning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null", string.Empty);

    public static void Error(object? message) => Write(LogType.Error, message?.ToString() ?? "Null", Environment.StackTrace);

    public static void Exception(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Write(LogType.Exception, e.GetType().Name + ": " + e.Message, e.StackTrace ?? string.Empty);
    }

    private static void Write(LogType type, string message, string stack)
    {
        Sink?.Invoke(type, message);
        var handlers = MessageReceived;
        if (handlers == null)
        {
            return;
        }

        try
        {
            handlers(message, stack, type);
        }
        catch (Exception e) when (type != LogType.Exception)
        {
            Sink?.Invoke(LogType.Exception, "log listener failed: " + e.Message);
        }
    }

    internal static void Reset()
    {
        MessageReceived = null;
        Sink = null;
    }
}
