using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.LevelEnd;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Tests.Config;
using Curbside.Game.Tests.Views;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.LevelEnd;

/// <summary>
/// A headless "Canvas" with the level-end views registered, the shipped English table, a level
/// catalogue of the test's own, ads whose answers the test gives, and the links to the level and the
/// events recorded instead of acted on.
/// </summary>
internal sealed class EndScene : CanvasScene, IDisposable
{
    private readonly IDisposable levelLinks = LevelEndLinks.Scope();
    private readonly IDisposable eventLinks = EventLinks.Scope();
    private readonly TempResources res = new();

    /// <param name="catalogue">Catalogue entries as JSON objects, one per level index.</param>
    public EndScene(params string[] catalogue)
    {
        PaintArt();
        var english = File.ReadAllText(Path.Combine(HeadlessHost.FindResources(), "Config/Localizations/ENG.json"));
        res.With("Config/Localizations/ENG", english);
        res.With("Config/levelconfig", "{ \"TotalConfig\": [" + string.Join(",", catalogue) + "] }");
        Host = res.Begin();
        LevelEndContent.Register();
        Ui.Canvas(ViewManager.CanvasName, 0);
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        _ = new MsgDispatcher();
        Ads = new RecordedAds();
        PlayerInfoCtrl.SetHeart(5);
        PlayerInfoCtrl.SetCoin(0);
        SceneManager.Register(FinishView.HomeScene, () => LoadedScenes.Add(FinishView.HomeScene));
        Record();
    }

    public RecordedAds Ads { get; }

    /// <summary>What the views asked of the level and the events, in order.</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Scenes loaded since the start (the home scene is a stand-in that records itself).</summary>
    public List<string> LoadedScenes { get; } = new();

    public int FailCount { get; set; } = 1;

    public int CupsInLevel { get; set; }

    private bool heartTaken;

    /// <summary>The fake level's attempt has taken its heart.</summary>
    public bool HeartTaken { get => heartTaken; set => heartTaken = value; }

    /// <summary>The toast on show, or null.</summary>
    public static string? Toast() => Shown("TopLayerView/FloatingBg") ? TextOf("TopLayerView/FloatingBg/Text") : null;

    public void Dispose()
    {
        levelLinks.Dispose();
        eventLinks.Dispose();

        // Scene registrations outlive the per-test resets: the real home scene goes back.
        SceneManager.Register(FinishView.HomeScene, Curbside.Game.Boot.Scenes.BuildStart);
        res.Dispose();
    }

    private void Record()
    {
        LevelEndLinks.FailCount = () => FailCount;
        LevelEndLinks.CollectFlagCount = () => CupsInLevel;
        LevelEndLinks.HeartTaken = () => HeartTaken;
        LevelEndLinks.ReturnHeart = () => AttemptHeart.GiveBack(ref heartTaken);
        LevelEndLinks.ForfeitHeart = evenWithoutMove => AttemptHeart.Forfeit(ref heartTaken, evenWithoutMove);
        LevelEndLinks.ClearFailHasOpened = () => Calls.Add("ClearFailHasOpened");
        LevelEndLinks.ContinueWithExtraSeat = () => Calls.Add("ExtraSeat");
        LevelEndLinks.ClearFailState = () => Calls.Add("ClearFailState");
        LevelEndLinks.RestartLevel = () => Calls.Add("RestartLevel");
        LevelEndLinks.NextLevel = () => Calls.Add("NextLevel");
        LevelEndLinks.OpenUnlockRoleTypeView = () => Calls.Add("UnlockRoleType");
        EventLinks.PyramidLevelResult = win => Calls.Add("Pyramid " + (win ? "won" : "lost"));
        EventLinks.OpenRemoveAdsView = closed =>
        {
            Calls.Add("RemoveAds");
            closed?.Invoke();
        };
    }
}

/// <summary>
/// Takes rewarded-video and interstitial requests, answering "accepted" as the ads module does, and
/// calls them back when the test says; records the level analytics.
/// </summary>
internal sealed class RecordedAds : MsgModule
{
    private readonly List<Action<bool>> videos = new();
    private readonly List<Action<bool>> interstitials = new();

    public RecordedAds()
    {
        AddHandler(MsgID.ShowVideo, m => Keep(videos, m));
        AddHandler(MsgID.ShowInterstitial, m => Keep(interstitials, m));
        AddHandler(MsgID.TallyLvSuccess, m => Tally("success", m));
        AddHandler(MsgID.TallyLvFail, m => Tally("fail", m));
    }

    public int VideoRequests { get; private set; }

    public int InterstitialRequests { get; private set; }

    public List<string> Tallies { get; } = new();

    public void AnswerVideos(bool watched) => Answer(videos, watched);

    public void AnswerInterstitials(bool shown) => Answer(interstitials, shown);

    private IMsgResult? Keep(List<Action<bool>> list, IMsg m)
    {
        if (m.GetId() == MsgID.ShowVideo)
        {
            VideoRequests++;
        }
        else
        {
            InterstitialRequests++;
        }

        if (((MsgCallBackBool)m)._Cb is { } cb)
        {
            list.Add(cb);
        }

        return MsgRstInt.Create(1);
    }

    private IMsgResult? Tally(string kind, IMsg m)
    {
        Tallies.Add(kind + " " + ((MsgInt)m).value);
        return null;
    }

    private static void Answer(List<Action<bool>> list, bool value)
    {
        var pending = list.ToArray();
        list.Clear();
        foreach (var cb in pending)
        {
            cb(value);
        }
    }
}
