using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Board;

/// <summary>
/// The "--level N" start option: the profile's level index becomes N (0-based), the introductions of
/// the levels before N count as done (as for a player who got there), and the game goes straight into
/// the level scene once the home scene's boot has created its managers. It applies once
/// per run.
/// </summary>
[ClassState]
public sealed class LevelLaunch : Behaviour
{
    public const string Option = "--level";

    private static bool consumed;

    /// <summary>True from the option's reading until the level scene is asked for: the boot skips the home screen.</summary>
    public static bool IsEntering { get; private set; }

    /// <summary>The level index given on the command line, or null when there is none (or it is not a number).</summary>
    public static int? RequestedLevel(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        for (var i = 0; i < args.Count; i++)
        {
            string? value = null;
            if (args[i] == Option && i + 1 < args.Count)
            {
                value = args[i + 1];
            }
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
            {
                value = args[i][(Option.Length + 1)..];
            }

            if (value == null)
            {
                continue;
            }

            if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0)
            {
                return n;
            }

            Log.Error("--level needs a level index 0 or more, not " + value);
            return null;
        }

        return null;
    }

    /// <summary>Runs with the home scene: sets the level before the boot looks at it, then enters the level.</summary>
    public static void Attach()
    {
        if (consumed || RequestedLevel(Application.Arguments) is not { } level)
        {
            return;
        }

        consumed = true;
        IsEntering = true;
        PlayerInfoCtrl.SetCurLevel(level);
        PlayerInfoCtrl.MarkReached(level);
        new GameObject("LevelLaunch").AddComponent<LevelLaunch>();
        var taps = LevelDemo.RequestedTaps(Application.Arguments);
        if (taps > 0)
        {
            var demo = new GameObject("LevelDemo");
            World.DontDestroyOnLoad(demo);
            var d = demo.AddComponent<LevelDemo>();
            d.tapsLeft = taps;
            d.seatsFirst = Application.Arguments.Contains(LevelDemo.SeatsOption);
            d.refuseFirst = Application.Arguments.Contains(LevelDemo.RefuseOption);
        }
    }

    // The first frame's boot has run by the first Update: a new player is already on the way in.
    protected override void Update()
    {
        // A level past the catalogue is entered once it is proven; the frames go on meanwhile.
        var level = PlayerInfoCtrl.GetCurLevel();
        if (GeneratedLevels.IsGenerated(level) && !GeneratedLevels.IsReady(level))
        {
            GeneratedLevels.Prepare(level);
            return;
        }

        Enabled = false;
        IsEntering = false;
        if (!SceneManager.HasPendingLoad && SceneManager.ActiveScene != GameScene.SceneName)
        {
            ViewManager.ResetViews();
            SceneManager.LoadScene(GameScene.SceneName);
        }
    }

    internal static void ResetStatics()
    {
        consumed = false;
        IsEntering = false;
    }
}
