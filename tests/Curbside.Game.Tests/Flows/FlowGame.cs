using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Tests.Board;
using Curbside.Game.Tests.Config;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Flows;

/// <summary>
/// The whole game on the headless host: the real install and boot, every view and link, the shipped
/// tables and the desktop stand-in ads with no waiting, over a catalogue of tiny levels the test picks
/// per level index. Taps go to UI elements by path and to passengers through the camera ray.
/// </summary>
internal sealed class FlowGame : IDisposable
{
    public const string StartButton = "Canvas/StartView/Main/Bottom/LevelBtn1/LevelBtn";

    /// <summary>Three red passengers in row 0 and one bus for them: three taps win.</summary>
    public static readonly LevelCfg Win3 = TestLevels.Make(["1 1 1"], "1:3");

    /// <summary>Five passengers fill the five seats while the bus at the stop wants the sixth.</summary>
    public static readonly LevelCfg FullSeats = TestLevels.Make(["2 2 2 2 2 1"], "1:1", "2:3", "2:2");

    /// <summary>The first bus leaves full (with its cup from index 20), then five passengers fill the seats.</summary>
    public static readonly LevelCfg CupThenFullSeats = TestLevels.Make(["1 2 2 2 2 2 9"], "1:1", "9:1", "2:3", "2:2");

    /// <summary>Four taps fill the first bus and board the second while the bomb counts down to 0.</summary>
    public static readonly LevelCfg Bomb = TestLevels.Make(["4 4 4 4", "9b3 4 . ."], "4:3", "4:2", "9:1");

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly TempResources res = new();

    /// <param name="levelAt">The level of each index; <see cref="Win3"/> where it returns null.</param>
    /// <param name="catalogueLength">Entries in the catalogue.</param>
    /// <param name="cupCount">Cup buses per level (from index 20).</param>
    public FlowGame(Func<int, LevelCfg?>? levelAt = null, int catalogueLength = 24, int cupCount = 2)
    {
        CopyShippedConfig(res.Root);
        var entries = new StringBuilder("{ \"TotalConfig\": [");
        for (var i = 0; i < catalogueLength; i++)
        {
            res.With("Config/Level/F" + i.ToString(CultureInfo.InvariantCulture), JsonSerializer.Serialize(levelAt?.Invoke(i) ?? Win3, Json));
            entries.Append(i == 0 ? string.Empty : ",").Append(CultureInfo.InvariantCulture, $"{{ \"name\": \"F{i}\", \"difficult\": \"1\", \"coin\": 20, \"cupCount\": {cupCount}, \"hasTip\": false }}");
        }

        res.With("Config/levelconfig", entries.Append("] }").ToString());
        Host = res.Begin();
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "curbside-flow-" + Guid.NewGuid().ToString("N"));
        Settings.UserFile = string.Empty;
        var s = Settings.Load();
        // Loads are stamped in whole seconds of the run and a stamp of 0 reads as "not loaded", so the
        // first load must land after the first second.
        s.StandIns.AdNetwork.LoadDelaySeconds = 1.1f;
        s.StandIns.Mediation.LoadDelaySeconds = 1.1f;
        s.StandIns.OpenAd.Fill = false;
        s.StandIns.RewardedVideoSeconds = 0;
        s.StandIns.InterstitialCloseAfterSeconds = 0;
        s.Analytics.Enabled = false;
        Settings.Use(s);
        GameEntry.Install();
    }

    public HeadlessHost Host { get; }

    public GameLogic Logic => GameLogic.Instance ?? throw new InvalidOperationException("no level running");

    public BoardModel Model => Logic.Model!;

    /// <summary>Starts the game as a player who has reached <paramref name="levelIndex"/> (0 goes straight into the level).</summary>
    public void Launch(int levelIndex, int hearts = 5, int coins = 0)
    {
        PlayerInfoCtrl.SetCurLevel(levelIndex);
        PlayerInfoCtrl.SetHeart(hearts);
        if (hearts < GameConst.MaxHeart)
        {
            // Hearts below full always come with the countdown that was saved when one was spent.
            PlayerInfoCtrl.SaveHeartTimeStamp((int)TimeUtil.GetNowSeconds(), GameConst.HeartRecoverSeconds);
        }

        PlayerInfoCtrl.SetCoin(coins);
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        Host.Step(5);

        Assert.True(Host.StepUntil(MsgSend.HasVideo, 3), "the stand-in ads never loaded a video: " + string.Join("\n", Host.Logged.Select(l => l.Message)));
        DismissStartUpDialogs();
    }

    /// <summary>Closes the offers the home screen queues on entering with Esc, as a player would close them.</summary>
    public void DismissStartUpDialogs()
    {
        for (var i = 0; i < 8; i++)
        {
            Host.StepSeconds(0.5f);
            if (BackKey.TopDialog() is not { } dialog)
            {
                return;
            }

            // The direct gift pages through its packs, one Esc each, before it closes.
            for (var press = 0; press < 4 && !dialog.IsDestroyed; press++)
            {
                Host.StepSeconds(1f);
                Host.PressKey(Key.Escape);
                Host.Step(3);
            }

            Assert.True(dialog.IsDestroyed, "Esc did not close the start-up dialog " + dialog.Name);
        }
    }

    /// <summary>From the home screen: taps start and waits for the level to be built.</summary>
    public void StartFromHome()
    {
        Tap(StartButton);
        Assert.True(Host.StepUntil(() => GameLogic.Instance is { IsDestroyed: false, Model: not null }, 3), "the level did not start: " + string.Join(",", Find("Canvas")!.Transform.Children.Select(c => c.GameObject.Name + (c.GameObject.ActiveSelf ? "" : "(off)"))));
        Host.StepSeconds(0.5f);
    }

    public static GameObject? Find(string path) => HeadlessHost.FindPath(path);

    public static bool IsOpen(string path) => Find(path) is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Taps the UI element at a path from a root ("Canvas/FailView/...").</summary>
    public void Tap(string path)
    {
        var go = Find(path);
        Assert.True(go is { ActiveInHierarchy: true }, "nothing to tap at " + path);
        Host.Tap(go!);
    }

    /// <summary>Waits for a view to open and for its first frame to run.</summary>
    public bool WaitFor(string path, float seconds = 5)
    {
        var found = Host.StepUntil(() => IsOpen(path), seconds);
        Host.Step(2);
        return found;
    }

    /// <summary>
    /// Steps frames until the condition holds, for an answer a worker thread gives (the solver's verdict
    /// on a level): frames take no time, so on a busy machine they can outrun a worker that has not had
    /// a core yet. Past <paramref name="seconds"/> of frames it steps one frame each 10 ms for up to a
    /// minute of real time.
    /// </summary>
    public bool StepUntilAnswered(Func<bool> condition, float seconds = 10)
    {
        if (Host.StepUntil(condition, seconds))
        {
            return true;
        }

        for (var until = DateTime.UtcNow.AddMinutes(1); DateTime.UtcNow < until;)
        {
            Thread.Sleep(10);
            Host.Step();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    public bool WaitGone(string path, float seconds = 5) => Host.StepUntil(() => !IsOpen(path), seconds);

    /// <summary>Taps where the passenger standing at (x, y) shows on screen.</summary>
    public void TapPassenger(int x, int y)
    {
        var p = Logic.PassengerById(Model.At(x, y)) ?? throw new InvalidOperationException("no passenger at " + x + "," + y);
        Host.TapWorld(p.Transform.Position + new Vector3(0, 0.5f * GameLogic.boardScale, 0));
    }

    /// <summary>Taps the passengers of row 0 from the left, one every few frames, then lets them walk.</summary>
    public void TapRow(int count, float settle = 2f)
    {
        for (var x = 0; x < count; x++)
        {
            TapPassenger(x, 0);
            Host.Step(3);
        }

        Host.StepSeconds(settle);
    }

    /// <summary>Plays <see cref="FullSeats"/> until its continue offer is up.</summary>
    public void FillSeats()
    {
        TapRow(5);
        Assert.True(WaitFor("Canvas/FailView"), "no continue offer after the seats filled");
        Host.StepSeconds(0.5f);
    }

    /// <summary>Plays <see cref="Win3"/> to its win and waits for the level-complete dialog.</summary>
    public void WinLevel()
    {
        TapRow(3, 0.3f);
        Assert.True(WaitFor("Canvas/FinishView", 10), "no level-complete dialog");
        Host.StepSeconds(0.6f);
    }

    /// <summary>
    /// Pays with the coin button, or taps the video button and watches the video to its end; either way
    /// the dialog must close.
    /// </summary>
    public void PayOrWatch(string dialog, string coinButton, string videoButton, bool withVideo)
    {
        if (!withVideo)
        {
            Tap(dialog + "/" + coinButton);
        }
        else
        {
            Tap(dialog + "/" + videoButton);
            Assert.True(IsOpen(dialog), "the dialog waits for the video");
            Assert.Equal(FullScreenKind.Rewarded, CloseAd());
        }

        Assert.True(WaitGone(dialog, 2), dialog + " stayed open");
    }

    /// <summary>The full-screen stand-in ad in front, closed as its button would.</summary>
    public FullScreenKind? CloseAd()
    {
        if (AdStage.Current is not { Showing: { } show } stage)
        {
            return null;
        }

        Host.Step(2);
        Assert.True(stage.CloseCurrent());
        Host.Step(2);
        return show.Kind;
    }

    /// <summary>The text a label shows (through its localized setter when it has one).</summary>
    public static string TextOf(string path)
    {
        var go = Find(path) ?? throw new InvalidOperationException("no " + path);
        return go.GetComponent<TextSet>()?.ShownText ?? go.GetComponent<Label>()?.Text ?? string.Empty;
    }

    /// <summary>Every active label under an object with the text it shows.</summary>
    public static List<(string Path, string Text)> Labels(string rootPath)
    {
        var root = Find(rootPath) ?? throw new InvalidOperationException("no " + rootPath);
        var found = new List<(string, string)>();
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            found.Add((PathOf(label.GameObject), label.Text));
        }

        return found;
    }

    public static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            parts.Add(t.GameObject.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }

    public void Dispose() => res.Dispose();

    private static void CopyShippedConfig(string root)
    {
        var shipped = Path.Combine(HeadlessHost.FindResources(), "Config");
        foreach (var file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(shipped, file);
            if (relative.StartsWith("Level", StringComparison.Ordinal) || relative == "levelconfig.json")
            {
                continue;
            }

            var target = Path.Combine(root, "Config", relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
