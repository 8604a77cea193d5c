using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Views;

namespace Curbside.Game.Home;

/// <summary>
/// The home screen between levels: coins and hearts, the scrolling level map with the player's bus, the
/// start button and the three bottom pages. After a won level it scrolls the map on and runs the gains.
/// </summary>
[ClassState]
public sealed partial class StartView : Behaviour
{
    public const string TopInfoPath = "Common/TopInfo";
    public const string MapMoveNodePath = "Main/Map/MapMoveNode";
    public const string SkyBgPath = "Main/Map/MapMoveNode/SkyBg";
    public const string OffsetPath = "Main/Map/ScaleRate/Offset";
    public const string LevelBtnPath = "Bottom/LevelBtn1/LevelBtn";
    public const string LevelTextPath = "Bottom/LevelBtn1/LevelBtn/LevelText";
    public const string LeftTogglePath = "Bottom/BottomBtns/LeftToggle";
    public const string MidTogglePath = "Bottom/BottomBtns/MidToggle";
    public const string RightTogglePath = "Bottom/BottomBtns/RightToggle";
    public const string GameScene = "Game";

    /// <summary>The music rises by this much volume per second on entering.</summary>
    public const float MusicFadeSpeed = 0.5f;

    private static float? unsafeHeight;

    /// <summary>The collection event was unlocked by the level just won: open it when the gains are over.</summary>
    public bool waitOpenCollectAct;

    /// <summary>The collection-event gain waits for the album step to finish.</summary>
    public bool waitSmoothCollectAct = true;

    /// <summary>The shop page was opened from the coin counter and should show the coin packs.</summary>
    public bool shopFlowToCoin;

    /// <summary>Objects the template may hand over; they go with the view.</summary>
    public readonly List<GameObject> extraObjects = new();

    private bool musicFading;
    private float musicVolume;

    /// <summary>The live home screen, or null.</summary>
    public static StartView? instance { get; private set; }

    protected override void Start()
    {
        PlayerInfoCtrl.AddInfinityStateListener(RefreshHeart);
        FitSafeArea();
        instance = this;
        if (Transform.Find(MapMoveNodePath) != null)
        {
            RefreshLevelMap();
        }

        RefreshTopInfo();
        RefreshStartButton();
        HookBottomToggles();
        SkinCtrl.GrantFreeSkin();
        RefreshCarSkin();
        HomeLinks.PrepareCollectAct();
        HomeLinks.SetCollectActInfo(this, false);
        HomeLinks.OpenGetItemView();
        PlayHeartMinus();
        HomeNotice.ShowPending();
        if (PlayerInfoCtrl.IsSoundOn() && AudioManager.GetBgmVolume() <= 0f)
        {
            musicFading = true;
            musicVolume = 0f;
        }

        MsgSend.Send(MsgID.AdsPos, 0);
        if (PlayerInfoCtrl.HasDoneOneLevel)
        {
            StartPostLevel();
        }
    }

    protected override void Update()
    {
        var dt = GameTime.FrameDeltaTime;
        StepMapScroll(dt);
        StepMusicFade(dt);
        StepPreparing();
    }

    protected override void OnDestroy()
    {
        foreach (var go in extraObjects)
        {
            if (go != null)
            {
                World.DestroyImmediate(go);
            }
        }

        extraObjects.Clear();
        DropHeartReceiver();
        DropInfinityReceiver();
        PlayerInfoCtrl.RemoveInfinityStateListener(RefreshHeart);
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Screen height outside the safe area, in pixels, taken once per run.</summary>
    public static float UnsafeHeight => unsafeHeight ??= Math.Max(0, Screen.Height - Screen.SafeArea.Height);

    // The top edge moves below the notch; the sky is raised by as much so it still reaches the top.
    private void FitSafeArea()
    {
        var h = UnsafeHeight;
        if (Rect is { } rt)
        {
            rt.SizeDelta = rt.SizeDelta with { Y = -h };
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = -h / 2 };
        }

        if (Transform.Find(SkyBgPath)?.GameObject.Rect is { } sky)
        {
            sky.AnchoredPosition = sky.AnchoredPosition with { Y = h };
        }
    }

    private void StepMusicFade(float dt)
    {
        if (!musicFading)
        {
            return;
        }

        var target = AudioManager.bgmVolume;
        musicVolume += MusicFadeSpeed * dt;
        if (musicVolume >= target)
        {
            musicVolume = target;
            musicFading = false;
        }

        AudioManager.SetBgmVolume(musicVolume);
    }

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    private T? Child<T>(string path)
        where T : class => Transform.FindComponent<T>(path);

    internal static void ResetStatics()
    {
        instance = null;
        unsafeHeight = null;
    }
}
