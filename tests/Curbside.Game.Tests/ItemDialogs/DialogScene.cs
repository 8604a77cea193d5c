using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Services;
using Curbside.Game.Tests.Config;
using Curbside.Game.Tests.Views;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.ItemDialogs;

/// <summary>
/// A headless scene with the game's templates, the shipped language tables, a "Canvas" to open views
/// under, recorded toasts and links, and an ads stand-in whose answers the test gives.
/// </summary>
internal sealed class DialogScene : CanvasScene, IDisposable
{
    private readonly IDisposable links = DialogLinks.Scope();
    private readonly IDisposable hooks = BootHooks.Scope();

    private readonly TempResources? res;

    /// <param name="catalogue">A level catalogue ("Config/levelconfig") for the dialogs that read level entries.</param>
    public DialogScene(string? catalogue = null)
    {
        PaintArt();
        if (catalogue != null)
        {
            // The shipped language tables beside a catalogue of the test's own.
            res = new TempResources().WithShippedTables().With("Config/levelconfig", catalogue);
        }

        Host = res?.Begin() ?? HeadlessHost.Begin();
        GameEntry.Install();
        Ui.Canvas("Canvas", 0);
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        _ = new MsgDispatcher();
        Ads = new AnswerableAds();
        DialogLinks.ShowToast = Toasts.Add;
        DialogLinks.OpenReturnConfirmView = () => Calls.Add("ReturnConfirm");
        DialogLinks.OpenRemoveAdsView = closed =>
        {
            Calls.Add("RemoveAds");
            closed?.Invoke();
        };
        DialogLinks.SetFlyItem = (_, type) => Calls.Add("SetFlyItem " + type);
        DialogLinks.StartFlyItem = () => Calls.Add("StartFlyItem");
        DialogLinks.IsLevelRunning = () => InLevel;
        DialogLinks.RestartWithSkin = () => Calls.Add("RestartWithSkin");
    }

    public AnswerableAds Ads { get; }

    public List<string> Toasts { get; } = new();

    public List<string> Calls { get; } = new();

    public bool InLevel { get; set; }

    public void Dispose()
    {
        links.Dispose();
        hooks.Dispose();
        res?.Dispose();
    }
}

/// <summary>Takes rewarded-video and interstitial requests and answers them when the test says.</summary>
internal sealed class AnswerableAds : MsgModule
{
    private readonly List<Action<bool>?> videos = new();
    private readonly List<Action<bool>?> interstitials = new();

    public AnswerableAds()
    {
        AddHandler(MsgID.ShowVideo, m =>
        {
            videos.Add(((MsgCallBackBool)m)._Cb);
            return null;
        });
        AddHandler(MsgID.ShowInterstitial, m =>
        {
            interstitials.Add(((MsgCallBackBool)m)._Cb);
            return null;
        });
    }

    public int VideoRequests => videos.Count;

    public int InterstitialRequests => interstitials.Count;

    public void AnswerVideos(bool watched)
    {
        foreach (var cb in videos.ToArray())
        {
            cb?.Invoke(watched);
        }

        videos.Clear();
    }

    public void AnswerInterstitials(bool shown)
    {
        foreach (var cb in interstitials.ToArray())
        {
            cb?.Invoke(shown);
        }

        interstitials.Clear();
    }
}
