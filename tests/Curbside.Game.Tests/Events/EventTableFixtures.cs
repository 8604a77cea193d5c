/*
 * Loads an event table from inline JSON by writing it to a temporary folder named after the
 * process and pointing Application.ResourcesPath there for one EventTable.Load call.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;

namespace Curbside.Game.Tests.Events;

/// <summary>Event tables from inline JSON, read the way the game reads its resources.</summary>
internal static class EventTableFixtures
{
    public static ShopItemData[] Load(string json)
    {
        var dir = Path.Combine(Path.GetTempPath(), "curbside-events-" + Environment.ProcessId);
        Directory.CreateDirectory(Path.Combine(dir, "Config", "Activity"));
        File.WriteAllText(Path.Combine(dir, "Config", "Activity", "Fixture.json"), json);
        // The path is static, so it is put back even when loading throws; otherwise later loads
        // would read this folder.
        var saved = Application.ResourcesPath;
        Application.ResourcesPath = dir;
        try
        {
            return EventTable.Load("Config/Activity/Fixture", "missing fixture") ?? throw new InvalidOperationException("fixture did not parse");
        }
        finally
        {
            Application.ResourcesPath = saved;
        }
    }
}
