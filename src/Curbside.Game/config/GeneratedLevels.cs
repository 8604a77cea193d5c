using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Puzzle.Generation;

namespace Curbside.Game.Config;

/// <summary>
/// Levels past the catalogue. Each is made from its index on a background thread, proven by the
/// solver, and kept in the data folder ("levels/level-N.json", N the level index), so a restart
/// plays the same level and nothing is made twice. A cache file that cannot be read, or that the
/// solver no longer wins, is made again with a warning. Only proven levels are ever handed out.
/// </summary>
[ClassState]
public static class GeneratedLevels
{
    public const string Folder = "levels";

    private static readonly object Gate = new();
    private static readonly Dictionary<int, string> ready = new();
    private static readonly Dictionary<int, Task> running = new();
    private static readonly HashSet<int> failed = new();
    private static readonly List<string> warnings = new();
    private static readonly Dictionary<int, LevelData> entries = new();
    private static CancellationTokenSource cancel = new();
    private static GameObject? guard;

    /// <summary>Makes the level of an index; tests put a slower or a faulty maker here. Whatever it makes is proven before use.</summary>
    internal static Func<int, CancellationToken, LevelCfg> Maker { get; set; } = MakeLevel;

    /// <summary>Whether a level index lies past the catalogue (a catalogue must be loaded).</summary>
    public static bool IsGenerated(int index) => ConfigCtrl.LevelCount > 0 && index >= ConfigCtrl.LevelCount;

    public static string CachePath(int index) =>
        Path.Combine(Application.PersistentDataPath, Folder, "level-" + index.ToString(CultureInfo.InvariantCulture) + ".json");

    /// <summary>Starts making the level in the background unless it is ready or under way.</summary>
    public static void Prepare(int index)
    {
        FlushWarnings();
        if (!IsGenerated(index))
        {
            return;
        }

        EnsureGuard();
        lock (Gate)
        {
            // A level that could not be made is not tried again in this run: the warning said why.
            if (ready.ContainsKey(index) || running.ContainsKey(index) || failed.Contains(index))
            {
                return;
            }

            // The cache path is taken now: a worker that starts late still writes into its own game's folder.
            CancellationToken token = cancel.Token;
            string path = CachePath(index);
            running[index] = Task.Run(() => Produce(index, path, token));
        }
    }

    /// <summary>The proven level file text of the index, or null while it is not ready.</summary>
    public static string? ReadyText(int index)
    {
        FlushWarnings();
        lock (Gate)
        {
            return ready.GetValueOrDefault(index);
        }
    }

    public static bool IsReady(int index) => ReadyText(index) != null;

    /// <summary>The preparation under way for an index, or null.</summary>
    public static Task? Pending(int index)
    {
        lock (Gate)
        {
            return running.GetValueOrDefault(index);
        }
    }

    /// <summary>The proven level of the index, parsed afresh, with its camera framed; null while not ready.</summary>
    public static LevelCfg? Level(int index)
    {
        string? text = ReadyText(index);
        LevelCfg? level = text == null ? null : LevelJson.ParseLevel(text);
        if (level != null && level.cameraPreset == null)
        {
            level.cameraPreset = CameraFraming.Frame(level.gridX, level.gridY);
        }

        return level;
    }

    /// <summary>
    /// The catalogue entry of a generated level: name, difficulty and rewards. Its cup count needs
    /// the bus queue, so it is settled once the level is ready.
    /// </summary>
    public static LevelData Entry(int index)
    {
        if (entries.TryGetValue(index, out LevelData? known))
        {
            return known;
        }

        LevelCfg? level = Level(index);
        LevelData entry = EndlessLevels.Entry(index, level);
        if (level != null)
        {
            entries[index] = entry;
        }

        return entry;
    }

    /// <summary>Stops the background work: what runs is cancelled between two candidates and awaited briefly.</summary>
    public static void Shutdown()
    {
        Task[] tasks;
        lock (Gate)
        {
            cancel.Cancel();
            tasks = running.Values.ToArray();
        }

        try
        {
            Task.WaitAll(tasks, TimeSpan.FromSeconds(3));
        }
        catch (AggregateException)
        {
            // Cancelled or failed: either way nothing is left running that matters.
        }
    }

    internal static void ResetStatics()
    {
        Shutdown();
        lock (Gate)
        {
            ready.Clear();
            running.Clear();
            failed.Clear();
            warnings.Clear();
            cancel = new CancellationTokenSource();
        }

        entries.Clear();
        guard = null;
        Maker = MakeLevel;
    }

    private static LevelCfg MakeLevel(int index, CancellationToken token) => EndlessLevels.Generate(index, token).Level;

    private static void Produce(int index, string path, CancellationToken token)
    {
        try
        {
            string? text = ReadCache(path, index);
            if (text == null)
            {
                LevelCfg made = Maker(index, token);
                token.ThrowIfCancellationRequested();
                if (EndlessLevels.Disproof(made, index) is { } problem)
                {
                    Warn("the level made for level index " + index.ToString(CultureInfo.InvariantCulture) + " is not proven (" + problem + "); it is not played");
                    lock (Gate)
                    {
                        failed.Add(index);
                    }

                    return;
                }

                text = LevelWriter.WriteLevel(made);
                // A shut-down game (or a replay whose data folder is gone) keeps no file.
                token.ThrowIfCancellationRequested();
                WriteCache(path, text);
            }

            lock (Gate)
            {
                ready[index] = text;
            }
        }
        catch (OperationCanceledException)
        {
            // The game is closing.
        }
        catch (InvalidOperationException e)
        {
            Warn("no proven level could be made for level index " + index.ToString(CultureInfo.InvariantCulture) + ": " + e.Message);
            lock (Gate)
            {
                failed.Add(index);
            }
        }
        finally
        {
            lock (Gate)
            {
                running.Remove(index);
            }
        }
    }

    // The cached text when it reads as a level the solver wins at its index; null when there is none
    // or it is damaged (then a warning says so).
    private static string? ReadCache(string path, int index)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        string? problem;
        string? text = null;
        try
        {
            text = File.ReadAllText(path);
            LevelCfg? level = LevelJson.ParseLevel(text);
            problem = level == null ? "it cannot be read as a level" : EndlessLevels.Disproof(level, index);
        }
        catch (IOException e)
        {
            problem = e.Message;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = e.Message;
        }

        if (problem == null)
        {
            return text;
        }

        Warn("generated level file " + path + " is damaged (" + problem + "); making it again");
        return null;
    }

    // Written to a temporary file and moved into place, so a quit mid-write leaves no half file.
    private static void WriteCache(string path, string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temp = path + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, path, true);
        }
        catch (IOException e)
        {
            Warn("generated level file " + path + " could not be written: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Warn("generated level file " + path + " could not be written: " + e.Message);
        }
    }

    // The log belongs to the main thread: background warnings wait there.
    private static void Warn(string message)
    {
        lock (Gate)
        {
            warnings.Add(message);
        }
    }

    private static void FlushWarnings()
    {
        string[] pending;
        lock (Gate)
        {
            if (warnings.Count == 0)
            {
                return;
            }

            pending = warnings.ToArray();
            warnings.Clear();
        }

        foreach (string w in pending)
        {
            Log.Warning(w);
        }
    }

    private static void EnsureGuard()
    {
        if (guard != null)
        {
            return;
        }

        guard = new GameObject("GeneratedLevels");
        World.DontDestroyOnLoad(guard);
        guard.AddComponent<PreparationGuard>();
    }

    /// <summary>Lives across scenes: stops the preparation when the game quits, and logs its warnings.</summary>
    private sealed class PreparationGuard : Behaviour
    {
        protected override void Update() => FlushWarnings();

        protected override void OnApplicationQuit() => Shutdown();
    }
}
