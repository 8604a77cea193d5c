using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Services;

namespace Curbside.Levels.CrashKill;

/// <summary>
/// The process the crash-kill runs kill: the real game on the headless host over the save in a data
/// folder, played with random taps (on passengers through the camera, anywhere on the screen, on the
/// buttons of whatever is open) and with a step counter and a note of random length written besides
/// the game's own writes. Standard output carries the journal of every change and, first, one line
/// "open" with the store's state ("ok" or why it plays in memory).
/// </summary>
public static class CrashPlayer
{
    public const string StepKey = "CrashPlay.Step";
    public const string NoteKey = "CrashPlay.Note";

    /// <summary>Plays <paramref name="steps"/> steps (or until killed when 0) and closes the store.</summary>
    public static int Run(string dataDir, int seed, int steps, TextWriter journal)
    {
        ArgumentNullException.ThrowIfNull(journal);
        HeadlessHost host = HeadlessHost.Begin(seed: seed);
        Application.PersistentDataPath = dataDir;
        Settings.UserFile = string.Empty;
        Log.MessageReceived += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
            {
                journal.WriteLine("log\t" + type + "\t" + JsonSerializer.Serialize(message));
            }
        };

        var sqlite = new SqlitePreferenceStore(Path.Combine(dataDir, "prefs.db"));
        journal.WriteLine("open\t" + (sqlite.SaveProblem ?? "ok"));
        journal.Flush();
        using var store = new JournalStore(sqlite, journal);
        PlayerPrefs.Store = store;

        GameEntry.Install();
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        host.Step(3);
        journal.WriteLine("ready");
        journal.Flush();

        var random = new Random(seed);
        for (int step = 0; steps == 0 || step < steps; step++)
        {
            PlayerPrefs.SetInt(StepKey, step);
            int roll = random.Next(100);
            if (roll < 5)
            {
                PlayerPrefs.DeleteKey(NoteKey);
            }
            else if (roll < 25)
            {
                // Up to a few pages, so that some commits span several pages of the file.
                PlayerPrefs.SetString(NoteKey, "note " + step.ToString(CultureInfo.InvariantCulture) + " " + new string((char)('a' + random.Next(26)), random.Next(12_000)));
            }

            Act(host, random);
            host.Step(1 + random.Next(8));
        }

        journal.WriteLine("done");
        journal.Flush();
        return 0;
    }

    private static void Act(HeadlessHost host, Random random)
    {
        GameLogic? level = GameLogic.Instance;
        if (level is { IsDestroyed: false, mainCamera: { } camera } && level.passengerExList.Count > 0 && random.Next(3) > 0)
        {
            PassengerEx p = level.passengerExList[random.Next(level.passengerExList.Count)];
            if (!p.IsDestroyed)
            {
                Vector3 screen = camera.WorldToScreenPoint(p.Transform.Position);
                host.TapScreen(new Vector2(screen.X, screen.Y));
                return;
            }
        }

        host.TapScreen(new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height));
    }
}
