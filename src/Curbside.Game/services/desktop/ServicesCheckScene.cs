using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Services;

/// <summary>
/// A small scene for trying the services in the window: watch a rewarded video, see an interstitial,
/// buy in the sandbox store and switch the bottom banner, with the answers shown as they arrive.
/// </summary>
public static class ServicesCheckScene
{
    public const string SceneName = "ServicesCheck";
    public const string CanvasName = "ServicesCheckCanvas";

    /// <summary>The scene, and variants that press one button by themselves once it can answer (for screenshots and smoke runs).</summary>
    public static void Register()
    {
        SceneManager.Register(SceneName, static () => Build(null));
        SceneManager.Register(SceneName + "/Video", static () => Build("Video"));
        SceneManager.Register(SceneName + "/Interstitial", static () => Build("Interstitial"));
        SceneManager.Register(SceneName + "/Store", static () => Build("Buy"));
        SceneManager.Register(SceneName + "/Banner", static () => Build("Banner"));
    }

    public static void Build(string? press)
    {
        EnsureMain();
        var canvas = Ui.Canvas(CanvasName, 0);
        var bg = canvas.AddComponent<Image>();
        bg.Color = Color.FromHex("#BFE6FF");
        Ui.Label(canvas.Transform, "Title", "Services check", new Vector2(0, 700), new Vector2(900, 140), 72, Color.FromHex("#243041"));
        var status = Ui.Label(canvas.Transform, "Status", "ready", new Vector2(0, 480), new Vector2(980, 200), 48, Color.FromHex("#243041"));
        void Show(string text) => status.Text = text;

        AddButton(canvas.Transform, "Video", "Watch video", 220, () =>
        {
            Show("video asked");
            MsgSend.ShowVideo(ok => Show("video answered " + ok));
        });
        AddButton(canvas.Transform, "Interstitial", "Interstitial", 40, () =>
        {
            Show("interstitial asked");
            MsgSend.ShowInterstitial(ok => Show("interstitial answered " + ok));
        });
        AddButton(canvas.Transform, "Buy", "Buy product 8", -140, () =>
        {
            Show("purchase asked");
            BillingData.Pay(7, ok => Show("purchase answered " + ok));
        });
        var bannerOn = false;
        AddButton(canvas.Transform, "Banner", "Banner on/off", -320, () =>
        {
            bannerOn = !bannerOn;
            MsgSend.Send(MsgID.AdsPos, bannerOn ? 4 : 0);
            Show(bannerOn ? "banner wanted" : "banner off");
        });

        if (press != null)
        {
            var auto = canvas.AddComponent<AutoPress>();
            auto.Target = canvas.Transform.Find(press)?.GetComponent<Button>();
            auto.When = press switch
            {
                "Video" => static () => MsgSend.HasVideo(),
                "Interstitial" => static () => OrvoUtilsAds.InterAdsIsLoaded() && GameTime.RealtimeSinceStartup > 10.5,
                "Banner" => static () => OrvoUtilsAds._BannerShowAds,
                _ => static () => SDKUtils.inst?.GetPrice(7) is { Length: > 0 },
            };
        }
    }

    private static void AddButton(Transform parent, string name, string text, float y, Action click)
    {
        var b = Ui.Button(parent, name, new Vector2(0, y), new Vector2(640, 140), Color.FromHex("#3D8BFF"));
        Ui.Label(b.Transform, "Text", text, Vector2.Zero, new Vector2(600, 120), 52);
        b.AddListener(click);
    }

    /// <summary>The services root, when the scene is opened on its own rather than after the boot.</summary>
    private static void EnsureMain()
    {
        if (MainScript.inst != null)
        {
            return;
        }

        var main = new GameObject("main");
        World.DontDestroyOnLoad(main);
        ServiceBoot.AttachTo(main);
        main.AddComponent<BillingData>().SKUS = BillingData.CreateSkus();
    }
}

/// <summary>Presses a button once, as soon as a condition holds.</summary>
internal sealed class AutoPress : Behaviour
{
    public Button? Target { get; set; }

    public Func<bool>? When { get; set; }

    protected override void Update()
    {
        if (Target == null || When == null || !When())
        {
            return;
        }

        Target.Click();
        Target = null;
    }
}
