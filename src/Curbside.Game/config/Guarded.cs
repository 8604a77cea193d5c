using Curbside.Engine;

namespace Curbside.Game.Config;

/// <summary>Calls into other subsystems' code so that one that throws is logged and the caller goes on.</summary>
internal static class Guarded
{
    public static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void Run<T>(Action<T> action, T value)
    {
        try
        {
            action(value);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs an action when disposed; test scopes restore registrations with it.</summary>
    public sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
