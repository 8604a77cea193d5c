using System.Globalization;
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// Where the desktop stand-in networks show their ads: a canvas above everything else in the window,
/// with one full-screen ad at a time (others wait their turn) and banner strips. While a full-screen ad
/// is in front, its events are held and delivered when it closes, as a phone holds the game behind an ad.
/// </summary>
[ClassState]
public sealed class AdStage : Behaviour
{
    public const int SortingOrder = 32000;
    public const string ObjectName = "AdStage";

    public const string BannerLayerName = "Banners";

    private static AdStage? inst;
    private static int bannerSerial;

    private readonly List<BannerStrip> banners = new();
    private Canvas? bannerLayer;

    /// <summary>
    /// The sorting order the banners draw at: the game puts them under its lowest open dialog, so every
    /// dialog's dim covers them and no banner sits over a dialog's buttons. Without it they draw under the
    /// full-screen ads only.
    /// </summary>
    public static Func<int?>? BannerOrder { get; set; }

    private readonly DelayedCalls calls = new();
    private readonly Queue<FullScreenShow> waiting = new();
    private readonly List<Action> held = new();
    private FullScreenShow? current;
    private float shownFor;
    private GameObject? panel;
    private Label? title;
    private Label? countdown;
    private Button? close;
    private Label? closeText;

    internal static void ResetStatics()
    {
        inst = null;
        bannerSerial = 0;
        BannerOrder = null;
    }

    internal static int NextBannerSerial() => ++bannerSerial;

    /// <summary>Canvas height of the bottom banner on show, 0 when none is.</summary>
    public float BottomBannerHeight
    {
        get
        {
            foreach (var b in banners)
            {
                if (!b.IsDestroyed && b.GameObject.ActiveSelf && b.Position == AdPosition.Bottom && b.Rect is { } r)
                {
                    return r.SizeDelta.Y;
                }
            }

            return 0;
        }
    }

    /// <summary>The banners of every network, on show or not.</summary>
    public IReadOnlyList<BannerStrip> Banners => banners;

    /// <summary>Draws only the newest banner that its network wants on screen, so two never overlap.</summary>
    public void ArrangeBanners()
    {
        BannerStrip? front = null;
        foreach (var b in banners)
        {
            if (!b.IsDestroyed && b.Visible && (front == null || b.ShownSerial > front.ShownSerial))
            {
                front = b;
            }
        }

        foreach (var b in banners)
        {
            if (!b.IsDestroyed)
            {
                b.GameObject.SetActive(b == front);
            }
        }
    }

    /// <summary>The stage, created on first use and kept across scenes.</summary>
    public static AdStage Get()
    {
        if (inst != null && !inst.IsDestroyed)
        {
            return inst;
        }

        var go = Ui.Canvas(ObjectName, SortingOrder);
        World.DontDestroyOnLoad(go);
        inst = go.AddComponent<AdStage>();
        inst.Build();
        return inst;
    }

    public static AdStage? Current => inst != null && !inst.IsDestroyed ? inst : null;

    public FullScreenShow? Showing => current;

    public int Waiting => waiting.Count;

    public bool IsShowing => current != null;

    public void After(float seconds, Action call) => calls.After(seconds, call);

    private void Build()
    {
        bannerLayer = Ui.Canvas(BannerLayerName, SortingOrder - 1, Transform).GetComponent<Canvas>();
        panel = Ui.Stretched(Transform, "FullScreen");
        var shade = panel.AddComponent<Image>();
        shade.Color = new Color(0.08f, 0.1f, 0.16f, 0.96f);
        Ui.Image(panel.Transform, "Card", new Vector2(0, 80), new Vector2(860, 900), Color.FromHex("#3D8BFF"), 48);
        title = Ui.Label(panel.Transform, "Title", string.Empty, new Vector2(0, 300), new Vector2(800, 200), 72);
        countdown = Ui.Label(panel.Transform, "Countdown", string.Empty, new Vector2(0, 0), new Vector2(800, 160), 56);
        close = Ui.Button(panel.Transform, "Close", new Vector2(0, -540), new Vector2(420, 140), Color.FromHex("#FFB020"));
        closeText = Ui.Label(close.Transform, "Text", string.Empty, Vector2.Zero, new Vector2(400, 120), 56);
        close.AddListener(OnClose);
        panel.SetActive(false);
    }

    /// <summary>Shows a full-screen ad now, or after the one in front closes.</summary>
    public void ShowFullScreen(FullScreenShow show)
    {
        ArgumentNullException.ThrowIfNull(show);
        if (current != null)
        {
            waiting.Enqueue(show);
            return;
        }

        Begin(show);
    }

    private void Begin(FullScreenShow show)
    {
        current = show;
        shownFor = 0;
        held.Clear();
        Hold(show.Opened);
        // The stand-in counts an impression only once a video has played to the end, so an early close never rewards.
        if (show.Kind != FullScreenKind.Rewarded)
        {
            Hold(show.Impression);
        }

        title!.Text = show.Kind switch
        {
            FullScreenKind.Rewarded => StandInTexts.Get("ad_rewarded_title", "Rewarded video"),
            FullScreenKind.AppOpen => StandInTexts.Get("ad_open_title", "Welcome back ad"),
            _ => StandInTexts.Get("ad_interstitial_title", "Advertisement"),
        } + "\n(" + show.Source + ")";
        panel!.SetActive(true);
        Refresh();
    }

    private void Hold(Action? e)
    {
        if (e != null)
        {
            held.Add(e);
        }
    }

    protected override void Update()
    {
        calls.Tick();
        if (bannerLayer != null)
        {
            bannerLayer.SortingOrder = BannerOrder?.Invoke() ?? SortingOrder - 1;
        }

        if (current == null)
        {
            return;
        }

        shownFor += GameTime.UnscaledDeltaTime;
        var s = Settings.Current.StandIns;
        if (current.Kind == FullScreenKind.Rewarded && !current.Rewarded && shownFor >= s.RewardedVideoSeconds)
        {
            current.Rewarded = true;
            Hold(current.Impression);
            Hold(current.Reward);
        }

        Refresh();
    }

    private float CloseAfter => current?.Kind == FullScreenKind.Rewarded ? 0 : Settings.Current.StandIns.InterstitialCloseAfterSeconds;

    /// <summary>Whether the player may close the ad in front now.</summary>
    public bool CanClose => current != null && shownFor >= CloseAfter;

    private void Refresh()
    {
        if (current == null)
        {
            return;
        }

        var s = Settings.Current.StandIns;
        if (current.Kind == FullScreenKind.Rewarded)
        {
            var left = Math.Max(0, (int)MathF.Ceiling(s.RewardedVideoSeconds - shownFor));
            countdown!.Text = current.Rewarded
                ? StandInTexts.Get("ad_reward_earned", "Reward earned!")
                : StandInTexts.Get("ad_reward_in", "Reward in") + " " + left.ToString(CultureInfo.InvariantCulture);
            closeText!.Text = current.Rewarded ? StandInTexts.Get("ad_close", "Close") : StandInTexts.Get("ad_skip", "Skip (no reward)");
        }
        else
        {
            var left = Math.Max(0, (int)MathF.Ceiling(CloseAfter - shownFor));
            countdown!.Text = left > 0 ? StandInTexts.Get("ad_close_in", "Close in") + " " + left.ToString(CultureInfo.InvariantCulture) : string.Empty;
            closeText!.Text = StandInTexts.Get("ad_close", "Close");
        }

        close!.GameObject.SetActive(CanClose);
    }

    /// <summary>Closes the ad in front when it may be closed; what the close button does.</summary>
    public bool CloseCurrent()
    {
        if (!CanClose)
        {
            return false;
        }

        OnClose();
        return true;
    }

    private void OnClose()
    {
        var show = current;
        if (show == null || !CanClose)
        {
            return;
        }

        current = null;
        panel!.SetActive(false);
        Hold(show.Closed);
        var events = held.ToArray();
        held.Clear();
        foreach (var e in events)
        {
            e();
        }

        if (waiting.Count > 0 && current == null)
        {
            Begin(waiting.Dequeue());
        }
    }

    /// <summary>A banner strip at the top (0) or bottom (1), hidden until shown.</summary>
    public BannerStrip AddBanner(string source, AdSize size, int position)
    {
        var go = Ui.Node(bannerLayer != null ? bannerLayer.Transform : Transform, "Banner", Vector2.Zero, Vector2.One);
        var strip = go.AddComponent<BannerStrip>();
        strip.Setup(source, size, position);
        banners.Add(strip);
        return strip;
    }
}
