using System.Numerics;
using System.Text.Json;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Board;
using Curbside.Game.Tests.Config;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Level;

/// <summary>
/// The level scene on the headless host, built from small level files written for the test: the
/// catalogue maps every level index to one of them. Dialog openers record what the level asked for.
/// Taps go through the screen, the camera ray and the passengers' colliders.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private static bool installed;

    private readonly TempResources res = new();
    private readonly IDisposable dialogs = LevelDialogs.Scope();
    private readonly IDisposable audio = LevelAudio.Scope();

    private LevelScene()
    {
    }

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Dialogs and toasts the level opened, by name, in order.</summary>
    public List<string> Opened { get; } = new();

    public GameLogic Logic => GameLogic.Instance!;

    public BoardModel Model => Logic.Model!;

    /// <summary>
    /// Opens the scene at <paramref name="levelIndex"/>; <paramref name="catalogue"/> gives the level of each
    /// index (the last one repeats up to <paramref name="catalogueLength"/> entries).
    /// </summary>
    public static LevelScene Open(int levelIndex, IReadOnlyList<LevelCfg> catalogue, int catalogueLength = 0, int cupCount = 2, bool hasTip = false)
    {
        var s = new LevelScene();
        var english = File.ReadAllText(Path.Combine(HeadlessHost.FindResources(), "Config/Localizations/ENG.json"));
        s.res.With("Config/Localizations/ENG", english);
        var entries = new List<string>();
        var length = Math.Max(catalogueLength, catalogue.Count);
        for (var i = 0; i < catalogue.Count; i++)
        {
            s.res.With("Config/Level/L" + i, JsonSerializer.Serialize(catalogue[i], Json));
        }

        for (var i = 0; i < length; i++)
        {
            var file = "L" + Math.Min(i, catalogue.Count - 1);
            entries.Add("{ \"name\": \"" + file + "\", \"cupCount\": " + cupCount + ", \"hasTip\": " + (hasTip ? "true" : "false") + " }");
        }

        s.res.With("Config/levelconfig", "{ \"TotalConfig\": [" + string.Join(",", entries) + "] }");
        s.Host = s.res.Begin();
        if (!installed)
        {
            installed = true;
            GameEntry.Install();
        }

        s.RecordDialogs();
        PlayerInfoCtrl.SetHeart(5);
        PlayerInfoCtrl.SetCurLevel(levelIndex);
        SceneManager.LoadSceneNow("Game");
        s.Host.Step(4);
        return s;
    }

    public static LevelScene Open(int levelIndex, string[] rows, params string[] buses) =>
        Open(levelIndex, [TestLevels.Make(rows, buses)]);

    public PassengerEx PassengerAt(int x, int y)
    {
        var id = Model.At(x, y);
        return Logic.PassengerById(id) ?? throw new InvalidOperationException("no passenger object at " + x + "," + y);
    }

    /// <summary>Taps where the passenger standing at (x, y) shows on screen.</summary>
    public void Tap(int x, int y) => TapWorld(PassengerAt(x, y).Transform.Position + new Vector3(0, 0.5f * GameLogic.boardScale, 0));

    public void TapWorld(Vector3 world) => Host.TapWorld(world);

    /// <summary>Lets walks, boardings and drives finish.</summary>
    public void Settle(float seconds = 4f) => Host.StepSeconds(seconds);

    /// <summary>Waits until the level reported a win or a loss.</summary>
    public bool StepUntilOver(float seconds = 30f) => Host.StepUntil(() => Model.IsWon || Model.IsFailed, seconds);

    public GameObject Hud(string path) => HeadlessHost.FindPath("Canvas/GameSceneView/" + path) ?? throw new InvalidOperationException("no HUD element " + path);

    public void Dispose()
    {
        dialogs.Dispose();
        audio.Dispose();
        res.Dispose();
    }

    private void RecordDialogs()
    {
        LevelDialogs.OpenFailView = () => Opened.Add("FailView");
        LevelDialogs.OpenBombFailView = () => Opened.Add("BombFailView");
        LevelDialogs.OpenFailConfirmView = () => Opened.Add("FailConfirmView");
        LevelDialogs.OpenFinishView = () => Opened.Add("FinishView");
        LevelDialogs.OpenNoticeView = () => Opened.Add("NoticeView");
        LevelDialogs.OpenTipsView = () => Opened.Add("TipsView");
        LevelDialogs.OpenSettingView = () => Opened.Add("SettingView");
        LevelDialogs.OpenUnlockItemView = t => Opened.Add("UnlockItemVIew " + t);
        LevelDialogs.OpenItemBuyView = (t, bought) =>
        {
            Opened.Add("ItemBuyView " + t);
            Bought = bought;
        };
        LevelDialogs.ShowToast = text => Opened.Add("toast " + text);
    }

    /// <summary>The callback the last booster purchase was opened with.</summary>
    public Action? Bought { get; private set; }

    public static implicit operator HeadlessHost(LevelScene s) => s.Host;
}
